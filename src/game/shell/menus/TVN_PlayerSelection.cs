/*
 * Drives a browsing screen around one index, from which the shown character, its lock state and
 * the button states are all worked out. Opening the screen first grows the save to cover the
 * characters, then draws the current one. Browsing and buying change the index or the save and
 * then redraw through GetPlayerInfo, so the display is never patched piecemeal. Only going on to
 * the next scene hands the choice to the game manager.
 */
namespace Furrowfield.Game.Shell.Menus;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell.Store;

/// <summary>Shows the characters one at a time, sells those that cost coins, and records the choice in the game manager.</summary>
public sealed partial class TVN_PlayerSelection() : MenuScreen(Scenes.PlayerSelection)
{
    /// <summary>
    /// Zero-based, and used for both Players and the saved PlayersData, so the two lists must keep
    /// the same order.
    /// </summary>
    private int currentPlayer;

    /// <summary>Where the way back leads in level mode.</summary>
    public Scenes PreviousScene { get; init; }

    public required Selection_UI SelectionUI { get; init; }

    /// <summary>In the order of <see cref="SaveData.PlayersData"/>.</summary>
    public required PlayerAttributes[] Players { get; init; }

    private PlayerAttributes Shown => Players[currentPlayer];

    public void SelectPrevious() => Browse(-1);

    public void SelectNext() => Browse(1);

    public void NextButton()
    {
        if (!BeginPlay())
            return;
        // The game manager counts characters from 1, so index 0 is stored as 1.
        GameManager.Instance.CurrentPlayer = currentPlayer + 1;
        MoveOn(NextScene);
    }

    public void BackButton()
    {
        if (BeginLeaving())
            LoadPreviousScene();
    }

    /// <summary>
    /// A coin price takes precedence over a level: such a character depends on its saved flag
    /// alone. Otherwise the level decides, inclusively, so a LevelRequired of 5 opens at level 5. A
    /// character with neither condition is open.
    /// </summary>
    public bool IsPlayerUnlocked() => Shown.VirtualItemBasedUnlock()
        ? SaveData.Instance.PlayersData[currentPlayer].isUnlocked
        : !Shown.LevelBasedUnlock() || SaveData.Instance.Level >= Shown.LevelRequired;

    public void InitializeScene() => UpdateCoinsAmount();

    protected override void InitializeController()
    {
        SelectionUI.PurchaseButton_Virtual.Clicked += Purchase;
        UpdateCoinsAmount();
        // Must come before GetPlayerInfo, which reads PlayersData at the current index and would
        // run past the end of a save that holds fewer characters.
        InitializePlayers();
        GetPlayerInfo();
    }

    protected override void InitializeAds() => Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.PlayerSelection);

    private void InitializePlayers()
    {
        TVNSettings.SetTotalPlayers(Players.Length);
        SaveData.Instance.GrowPlayers(Players.Length);
        TVN_SaveSystem.SaveProgress();
    }

    private void Browse(int step)
    {
        ButtonPressed();
        // Stops at both ends instead of wrapping: with three characters, a step of 1 from index 2
        // gives 3, which is clamped back to 2. Players needs at least one entry, since Clamp
        // throws when the upper bound is -1.
        currentPlayer = Math.Clamp(currentPlayer + step, 0, Players.Length - 1);
        GetPlayerInfo();
    }

    private void Purchase()
    {
        var save = SaveData.Instance;
        // A balance equal to the price is enough. Returning here leaves both the coins and the
        // flag untouched.
        if (save.Coins < Shown.VirtualItemPrice)
        {
            Run.Services.Get<IAlerts>().Show(TVN_StoreManager.Shortfall(CurrencyTypes.Coins));
            return;
        }

        // Unlocked first, so that the payment's save holds both.
        save.PlayersData[currentPlayer].isUnlocked = true;
        save.RemoveCoins(Shown.VirtualItemPrice);
        TVN_SFXController.Instance?.PlaySingleSFX(SoundType.VirtualItemPurchased);
        UpdateCoinsAmount();
        GetPlayerInfo();
    }

    private void GetPlayerInfo()
    {
        foreach (var player in Players)
            player.PlayerObject.Active = player == Shown;
        SelectionUI.PlayerName.Text = Shown.GetPlayerName();
        ShowAttributes();

        // With the lock setting off, nobody counts as locked, so play is enabled and the purchase
        // button stays hidden whatever the save says.
        var locked = TVNSettings.GetLockPlayers() && !IsPlayerUnlocked();
        SelectionUI.PlayLevel.Interactable = !locked;
        SelectionUI.PlayerInfoObject.Active = locked;
        SelectionUI.PlayerInfoText.Text = Shown.PlayerInfo;
        SelectionUI.PurchaseButton_Virtual.Node.Active = locked && Shown.VirtualItemBasedUnlock();
        SelectionUI.PurchaseAmount_Virtual.Text = $"{Shown.VirtualItemPrice}";
        SetSelectionButtonsState();
    }

    private void ShowAttributes()
    {
        // A mismatch leaves the bars as they were and ends only this method, so GetPlayerInfo
        // still updates the lock state and buttons.
        if (SelectionUI.AtrributeFillBars.Length != Shown.Attributes.Length)
        {
            Log.Error($"Quanitity of UI attribute fillbars and Player # {currentPlayer + 1} atrributes do not match !");
            return;
        }

        // Attributes are on a scale of 100 and the bars take fractions, so 75 fills 0.75.
        foreach (var (bar, value) in SelectionUI.AtrributeFillBars.Zip(Shown.Attributes))
            bar.Fill = value / 100f;
    }

    private void SetSelectionButtonsState()
    {
        SelectionUI.PreviousPlayer.Interactable = currentPlayer > 0;
        SelectionUI.NextPlayer.Interactable = currentPlayer < Players.Length - 1;
    }

    private void UpdateCoinsAmount() => SelectionUI.CoinsAmount.Text = $"{SaveData.Instance.Coins}";

    private void LoadPreviousScene() => SceneFlow.Go(GameManager.Instance.CurrentGameMode == GameMode.LevelMode ? PreviousScene : Scenes.MainMenu);
}
