/*
 * Gives each scenario a running game and a farmhand that steps it, already in the farm when the
 * derived test begins. The constructor makes the game before the hand takes its first action,
 * because the hand moves time on through Game.Step. Relaunch enters the farm the same way again
 * and keeps both objects.
 */
namespace Furrowfield.Tests.Scenarios;

using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Farmhand.Farmhand;

/// <summary>The whole game from its splash screen, with ads, played by keys and pointer alone.</summary>
public abstract class FarmScenario : IDisposable
{
    protected FarmScenario()
    {
        Game = new TestGame(new GameOptions { Gdpr = false });
        Hand = new Farmhand(() => Game.Step());
        EnterFarm();
    }

    protected static SaveData Saved => SaveData.Instance;
    protected static Node Pickup => Find("Old Pickup");

    protected TestGame Game { get; }
    protected Farmhand Hand { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Relaunch()
    {
        Game.Relaunch();
        EnterFarm();
    }

    /// <summary>The coins that the pickup's load brings.</summary>
    protected int Sell()
    {
        // The difference is taken around the sale, so earlier earnings do not count: 500 before
        // and 800 after give 300.
        var before = Saved.Coins;
        Hand.Sell(Pickup);
        return Saved.Coins - before;
    }

    private void EnterFarm()
    {
        Hand.Press("Farm");
        Hand.Arrive();
    }
}
