namespace Furrowfield.Game.Shell.Menus;

/// <summary>
/// Remembers the graphics quality that the player last saved in the settings panel, apart from the save file, whose
/// format stays as it is. The start-up memory rule leaves the saved quality alone while it is the player's choice.
/// </summary>
internal static class QualityChoice
{
    private const string Key = "GraphicsQualityChosen";

    public static void Remember(int quality) => Run.Current.Preferences.SetInt(Key, quality);

    /// <summary>Lets the memory rule pick again, once the saved quality is no longer one that the player saved.</summary>
    public static void Forget() => Run.Current.Preferences.Remove(Key);

    /// <summary>False once the saved quality is another than the one chosen.</summary>
    public static bool IsChosen(int quality) => Run.Current.Preferences.Has(Key) && Run.Current.Preferences.GetInt(Key) == quality;
}
