/*
 * Plays the menus as a player would, with keys and clicks, and checks the outcome in the save, the
 * settings, the audio buses and the device. Tests start a ShellGame in the scene they need; Reach
 * waits for a scene and Relaunch starts the game again, so that what is checked afterwards must
 * have come from the disk. SaveData.Instance, TVNSettings.Instance and GameManager.Instance are
 * shared with the running game, which lets a test arrange coins or links directly. Such changes
 * must come before the click that reads them.
 */
namespace Furrowfield.Tests.Game.Shell;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Sounds;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell.Store;
using Furrowfield.Game.Shell;

public sealed class MenuTests
{
    [Fact]
    public void One_key_leads_from_the_launch_to_the_farm_within_ten_seconds()
    {
        using var game = new ShellGame(Scenes.SplashScreen);
        game.Reach(Scenes.MainMenu);
        Assert.Equal([true, false, false], SaveData.Instance.PlayersData.Select(player => player.isUnlocked));
        // The source is kept in a variable across the scene changes. Finding the farm's clip on it
        // later shows that one music source outlives the scenes.
        var music = TVN_SFXController.Instance!.BGAudioSource;
        Assert.Same(Sounds.MenuMusic, music.Clip);

        // No key moves the focus here, so the buttons that have it at the start must lead on to
        // the farm by themselves.
        game.Press(Key.Enter, Key.Enter);
        game.Reach(Scenes.LoadingScreen);
        Assert.Contains(ShellTuning.Tips, game.Shows);
        game.Reach(Scenes.GamePlay);
        Assert.InRange(game.Run.Time.RealNow, 6, 10);
        Assert.Equal((GameMode.SurvivalMode, Scenes.MainMenu), (GameManager.Instance.CurrentGameMode, GameManager.Instance.SessionStartScene));
        Assert.Same(Sounds.GamePlayMusic, music.Clip);
        Assert.Single(game.Run.Tree.FindAll<Kestrova>());
    }

    [Fact]
    public void Saved_settings_survive_a_relaunch_and_discarded_ones_are_put_back()
    {
        using var game = new ShellGame();
        game.Click("Settings");
        // From where the focus starts, the first Up reaches the quality, the next the effects and
        // the last the music. One Left lowers the quality to 1, two take the effects from 1 to
        // 0.9, and one takes the music to 0.95. Moving a row in the settings screen breaks this
        // sequence.
        game.Press(Key.Up, Key.Left, Key.Up, Key.Left, Key.Left, Key.Up, Key.Left);
        AssertSettings();
        game.Press(Key.Enter);

        game.Relaunch();
        game.Reach(Scenes.MainMenu);
        AssertSettings();
        game.Click("Settings");
        // Quality and effects are changed again, and Esc leaves without saving. The changes take
        // effect at once, so closing has to put the stored values back.
        game.Press(Key.Up, Key.Left, Key.Up, Key.Left, Key.Escape);
        AssertSettings();
        Assert.NotNull(game.FindButton("Farm"));

        void AssertSettings() => Assert.Equal(
            (0.95, 0.9, 1),
            (Math.Round(game.Run.Audio[Mixer.MusicBus], 2), Math.Round(game.Run.Audio[Mixer.EffectsBus], 2), game.Run.Device.QualityLevel));
    }

    /// <summary>
    /// With 4096 megabytes the memory picks 0. A choice of 1 or 2 therefore shows whether the
    /// player's decision wins after a relaunch, and 0 shows that saving the same value does no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void On_a_small_machine_the_memory_picks_the_quality_only_until_the_player_saves_one(int chosen, bool isSaveDamaged)
    {
        using var game = new ShellGame(megabytes: 4096);
        game.Reach(Scenes.MainMenu);
        Assert.Equal(0, game.Run.Device.QualityLevel);
        game.Click("Settings");
        // Up goes from the initial focus to the quality, which stands at 0, so pressing Right as
        // often as the chosen number gives exactly that quality.
        game.Press(Key.Up);
        game.Press([.. Enumerable.Repeat(Key.Right, chosen)]);
        game.Click("Save");

        game.Relaunch();
        game.Reach(Scenes.MainMenu);
        Assert.Equal((chosen, chosen), (game.Run.Device.QualityLevel, SaveData.Instance.GraphicsQuality));

        // A reset forgets the choice with the rest of the progress, and so does a save that is set aside as damaged.
        if (isSaveDamaged)
        {
            File.WriteAllText(TVN_SaveSystem.GetSavePath(), "damaged");
        }
        else
        {
            game.Click("Reset");
            game.Click("Delete all");
        }

        // The quality is picked during a launch, so the forgotten choice shows only after another
        // one.
        game.Relaunch();
        game.Reach(Scenes.MainMenu);
        Assert.Equal(0, game.Run.Device.QualityLevel);
        if (isSaveDamaged)
        {
            game.ExpectError("Game save file is invalid or has been modified !");
            game.ExpectError("Deleting current save file and resetting !");
        }
    }

    [Fact]
    public void Closing_the_settings_or_the_store_ends_only_its_own_pause()
    {
        using var game = new ShellGame();
        var pauseScreen = new Node("Pause");
        // The hold belongs to this node and ends when the node is destroyed. While it lasts,
        // closing the settings or the store must return to a scale of 0.01; afterwards it must
        // return to 1.
        GamePause.Hold(pauseScreen);
        OpenAndCloseBoth(expectedAfterwards: 0.01f);
        pauseScreen.Destroy();
        OpenAndCloseBoth(expectedAfterwards: 1);

        void OpenAndCloseBoth(float expectedAfterwards)
        {
            // Counted anew in each call, so the callback has to run exactly once per closing, not
            // once in all.
            var closings = 0;
            ShellContent.OpenSettings(stopTime: true, () => closings++);
            Assert.Equal(0.01f, game.Run.Time.Scale);
            game.Click("Cancel");
            Assert.Equal((expectedAfterwards, 1), (game.Run.Time.Scale, closings));
            TVN_StoreManager.Instance!.OpenStore(StopTime: true);
            game.Click("Close");
            Assert.Equal(expectedAfterwards, game.Run.Time.Scale);
        }
    }

    [Fact]
    public void A_reset_asks_first_and_the_screens_work_afterwards_without_the_splash()
    {
        using var game = new ShellGame();
        // Taking 5000 from the initial 55000 makes the progress recognisable. Enter on the
        // question must keep the 50000, so the focus starts on the answer that deletes nothing.
        SaveData.Instance.RemoveCoins(5000);
        game.Click("Reset");
        game.Press(Key.Enter);
        Assert.Equal(50000, SaveData.Instance.Coins);

        game.Click("Reset");
        game.Click("Delete all");
        // The walk through the level and character screens uses the data made by the reset, with
        // no launch in between to prepare it.
        game.Click("Levels");
        game.Click("Next");
        game.Reach(Scenes.PlayerSelection);
        game.Relaunch();
        Assert.Equal((55000, 3), (SaveData.Instance.Coins, SaveData.Instance.PlayersData.Count));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var game = new ShellGame();
        var opened = new List<string>();
        // Takes the place of the real browser. Rate has a proper address and is collected; More
        // points to a file and is merely logged; Privacy is empty and gives an error.
        game.Run.Device.Browser = address => opened.Add(address.AbsoluteUri);
        game.Click("Rate");
        (TVNSettings.Instance.MoreGames_Google, TVNSettings.Instance.Privacy_Google) = ("file:///bin/sh", "");
        game.Click("More");
        game.Click("Privacy");
        game.ExpectError("Privacy URL is not set");
        Assert.Equal([TVNSettings.GetRateUsURL()!], opened);
        Assert.Contains(game.Lines, line => line.Contains("file:///bin/sh"));
    }

    [Fact]
    public void Sharing_copies_the_text_and_thanks_unless_it_is_cancelled()
    {
        using var game = new ShellGame();
        string? copied = null;
        game.Run.Device.Clipboard = text => copied = text;
        game.Click("Share");
        // Esc cancels the sharing, so no thanks may appear. The second round confirms with Enter
        // and compares the copied text in full.
        game.Press(Key.Escape);
        Assert.False(game.Shows("Share Successfull"));

        game.Click("Share");
        game.Press(Key.Enter);
        Assert.True(game.Shows("Share Successfull"));
        Assert.Equal($"Furrowfield\n Get this game now , It is awesome !\n{TVNSettings.GetRateUsURL()}", copied);

        // The exit question starts on staying, so that Esc and Enter never quit by chance.
        game.Press(Key.Enter, Key.Escape, Key.Enter);
        Assert.False(game.Run.Device.QuitRequested || game.Shows("Leave the farm?"));
        // Right moves from staying to leaving, so quitting takes one deliberate key more than the
        // sequence above.
        game.Press(Key.Escape, Key.Right, Key.Enter);
        Assert.True(game.Run.Device.QuitRequested);
    }

    /// <summary>
    /// The reached level is brought into the range of the five buttons: 15 opens all 5 and -4 still
    /// opens the first. Without locking all five are open, but the level chosen at the start is
    /// then 1, not the 3 reached.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3, 3)]
    [InlineData(15, true, 5, 5)]
    [InlineData(-4, true, 1, 1)]
    [InlineData(3, false, 5, 1)]
    public void Levels_beyond_the_one_reached_are_locked(int reached, bool locking, int open, int chosen)
    {
        using var game = new ShellGame(
            Scenes.LevelSelection, _ => (SaveData.Instance, TVNSettings.Instance.LockLevels) = (new() { Level = reached }, locking));
        var screen = game.Run.Tree.Find<TVN_LevelSelection>()!;
        Assert.Equal(open, screen.LevelButtons.Count(button => button.Interactable));
        Assert.Equal((chosen, $"{chosen}"), (GameManager.Instance.CurrentLevel, screen.HighlightState.Parent!.Name));

        game.Click("1");
        // Level 1 was chosen just before, so a click on a locked last button must leave 1 in
        // place. With all five open the same click selects 5.
        game.Click(screen.LevelButtons[^1]);
        Assert.Equal(open == 5 ? 5 : 1, GameManager.Instance.CurrentLevel);
        Assert.True(game.Shows(screen.LevelInfo[GameManager.Instance.CurrentLevel - 1]));
    }

    [Fact]
    public void A_character_is_paid_for_once_and_only_with_enough_coins()
    {
        var price = PlayerTuning.All[2].PriceCoins;
        using var game = new ShellGame(Scenes.PlayerSelection);
        // One coin short of the price is the closest case that must still be refused.
        SaveData.Instance.Coins = price - 1;
        game.Click("Next");
        Assert.True(game.Shows("Win level 1"));
        Assert.Null(game.FindButton("Play"));
        game.Click("Next");
        game.Click("Hire");
        Assert.True(game.Shows("You don't have enough Coins."));
        game.Click("Ok");

        SaveData.Instance.Coins = 3 * price;
        // Going back and forth shows the character again after the coins were changed behind the
        // screen's back.
        game.Click("Previous");
        game.Click("Next");
        game.Click("Hire");
        Assert.False(game.Shows("one-time fee"));

        game.Relaunch();
        game.Click("Next");
        game.Click("Next");
        game.Click("Play");
        game.Reach(Scenes.GamePlay);
        // Three prices less one leave two, so neither the relaunch nor Play charged again.
        // CurrentPlayer counts from 1: the entry at index 2 is player 3.
        Assert.Equal((2 * price, 3), (SaveData.Instance.Coins, GameManager.Instance.CurrentPlayer));
    }

    [Fact]
    public void The_store_exchanges_only_what_can_be_paid_for_at_the_confirmation()
    {
        using var game = new ShellGame(prepare: ShellGame.With(new SaveData { Coins = 2500 }));
        game.Click("Store");
        game.Click("Sack of coins");
        Assert.True(game.Shows("You don't have enough Gems."));
        game.Click("Ok");
        game.Click("Handful of gems");
        Assert.True(game.Shows("Do you want to buy Handful of gems for 1000 Coins?"));
        game.Click("Purchase");
        Assert.True(game.Shows("Handful of gems has been purchased and 10 Gems have been to your inventory."));
        Assert.True(game.Shows("1500"));
        game.Click("Ok");

        game.Click("Handful of gems");
        // The coins drop from 1500 to 500 while the question is open. The price of 1000 was
        // affordable when it was asked, so the refusal proves a second check at the confirmation,
        // and coins and gems stay as they were.
        SaveData.Instance.RemoveCoins(1000);
        game.Click("Purchase");
        Assert.True(game.Shows("Uhh Ohh !"));
        Assert.Equal((500, 10), (SaveData.Instance.Coins, SaveData.Instance.Gems));
    }

    [Fact]
    public void No_round_trip_through_the_store_makes_a_profit()
    {
        // Groups the items by the currency paid and works out how much one unit of it buys.
        // Handful of gems gives 10 gems for 1000 coins, a rate of 0.01; if that is the best one,
        // no item may give more than 100 coins for a gem. The product of the two best rates covers
        // the most favourable round trip.
        var rates = ShellTuning.StoreItems.ToLookup(item => item.ItemToUse.Currency, item => (double)item.ItemToGive.Amount / item.ItemToUse.Amount);
        Assert.All(ShellTuning.StoreItems, item => Assert.NotEqual(item.ItemToUse.Currency, item.ItemToGive.Currency));
        Assert.True(rates[CurrencyTypes.Coins].Max() * rates[CurrencyTypes.Gems].Max() <= 1);
    }

    [Fact]
    public void A_scene_change_asked_for_during_a_fade_keeps_the_input_blocked_and_ends_clear()
    {
        using var game = new ShellGame();
        game.Pass(0.2);
        // A scale of 0 stops the game's time altogether. The fade and the scene change must go on
        // regardless, or Reach would never arrive.
        GamePause.Hold(new Node("Pause"), scale: 0);
        SceneFlow.Go(Scenes.LevelSelection);
        game.Pass(0.2);
        Assert.Null(game.FindButton("Farm"));
        game.Reach(Scenes.LevelSelection);
        Assert.NotNull(game.FindButton("Next"));
        // The menu music was started once and played on through both scene changes, without
        // beginning again.
        Assert.Equal(1, TVN_SFXController.Instance!.BGAudioSource.PlayCount);
    }
}
