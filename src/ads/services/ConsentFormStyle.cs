/*
 * Supplies the one fixed style that KR_InMobiChoice.Initialize passes to the consent kit as it
 * starts the form. Two complete palettes travel together in the value, and the AUTO mode leaves
 * the choice between them to the kit, so no code here looks at the device.
 */
namespace VeyraGames.Kestrova.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>How the consent form looks. It follows the device's light or dark mode.</summary>
internal static class ConsentFormStyle
{
    /// <summary>
    /// Both palettes set the same entries, so a colour added to one needs its partner in the other.
    /// Neither sets menuTextColor, which stays null and so keeps the kit's own colour. The records
    /// are init-only, so this shared instance keeps its colours once built.
    /// </summary>
    public static readonly ConsentStyle Value = new(
        ConsentThemeMode.AUTO,
        Light: new ConsentColors
        {
            dividerColor = "#E0E0E0",
            tabBackgroundColor = "#F5F5F5",
            searchBarBackgroundColor = "#FFFFFF",
            searchBarForegroundColor = "#424242",
            infoButtonForegroundColor = "#FFC107",
            toggleActiveColor = "#4CAF50",
            toggleInactiveColor = "#BDBDBD",
            globalBackgroundColor = "#FAFAFA",
            titleTextColor = "#212121",
            bodyTextColor = "#424242",
            tabTextColor = "#3F51B5",
            linkTextColor = "#1976D2",
            buttonTextColor = "#FFFFFF",
            buttonDisabledTextColor = "#9E9E9E",
            buttonBackgroundColor = "#3F51B5",
            buttonDisabledBackgroundColor = "#E0E0E0",
        },
        Dark: new ConsentColors
        {
            dividerColor = "#373737",
            tabBackgroundColor = "#1E1E1E",
            searchBarBackgroundColor = "#2A2A2A",
            searchBarForegroundColor = "#E0E0E0",
            infoButtonForegroundColor = "#03DAC6",
            toggleActiveColor = "#03DAC6",
            toggleInactiveColor = "#555555",
            globalBackgroundColor = "#121212",
            titleTextColor = "#FFFFFF",
            bodyTextColor = "#E0E0E0",
            tabTextColor = "#BB86FC",
            linkTextColor = "#BB86FC",
            buttonTextColor = "#000000",
            buttonDisabledTextColor = "#AAAAAA",
            buttonBackgroundColor = "#BB86FC",
            buttonDisabledBackgroundColor = "#373737",
        });
}
