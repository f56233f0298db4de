namespace Furrowfield.Tests.Endurance.Monkeys;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Farmhand.Farmhand;

/// <summary>Play with a purpose, from whatever state the game is in: it takes the monkey to places that chance would never reach.</summary>
public sealed class Chores(WatchedGame game, Random random)
{
    private Farmhand hand = null!;

    private static SaveData Saved => SaveData.Instance;

    /// <summary>Farms until the time is up, in the middle of whatever it is doing, or until it is stuck.</summary>
    public void FarmFor(double seconds) => For(seconds, Screen.Farm, () =>
    {
        FinishTutorial();
        while (true)
        {
            var field = random.Next(FarmLayout.Fields.Count);
            if (LandManager.Owns(FarmLayout.Fields[field].Land) || Saved.Coins >= FarmTuning.LandPriceCoins[FarmLayout.Fields[field].Land])
                WorkOn(field);
            else
                hand.Wait(0.1);
        }
    });

    public void RunErrandFor(double seconds) => For(seconds, Screen.Level, () =>
    {
        var stops = LevelTuning.All[Hud.currentLevel - 1].Stops;
        while (GameManager.Instance.Objectives is > 0 and var left && !Hud.IsLevelOver)
        {
            var stop = stops[^left];
            bool IsPassed() => GameManager.Instance.Objectives < left;
            if (stop.Driving)
                hand.GetIn(Find("Old Pickup"));
            if (stop is { Place: not null, Driving: true })
                hand.DriveTo(stop.Place.Position, until: IsPassed);
            else if (stop.Place is not null)
                hand.WalkTo(stop.Place.Position, until: IsPassed);
            hand.Until(IsPassed, 2);
        }

        hand.Wait(seconds);
    });

    /// <summary>Finishes the tutorial and takes each of these fields to the end of a harvest, striking it off the list.</summary>
    /// <exception cref="TimeoutException">It is stuck.</exception>
    public void Harvest(Queue<int> fields)
    {
        foreach (var network in (SampleNetwork[])[game.Run.Services.Get<SampleLevelPlay>(), game.Run.Services.Get<SampleAdMob>()])
            (network.LoadError, network.DisplayError) = (null, null);
        Begin(Screen.Farm, () => game.Frame());
        FinishTutorial();
        for (var steps = 0; fields.TryPeek(out var field); steps++)
        {
            if (steps == 20)
                throw new TimeoutException($"Field {field} stays in state {Field(field).State}.");
            var wasRipe = Field(field).State == FieldStates.Ripe;
            WorkOn(field);
            if (wasRipe && Field(field).State == FieldStates.Bare)
                (_, steps) = (fields.Dequeue(), 0);
        }
    }

    private void For(double seconds, Screen screen, Action work)
    {
        var frames = (int)(seconds / TestRun.FrameSeconds);
        try
        {
            Begin(screen, () =>
            {
                game.Frame();
                if (--frames < 0 || game.Showing != screen)
                    throw new TimeoutException();
            });
            work();
        }
        catch (TimeoutException)
        {
            // The keys stay as they are, for the monkey to take over at speed.
        }
    }

    private void Begin(Screen screen, Action step)
    {
        game.GoTo(screen);
        hand = new Farmhand(step);
        hand.Arrive();
    }

    private void FinishTutorial()
    {
        while (!Saved.isTutorialCompleted)
        {
            Afford(ShopTuning.Vehicles.Max(vehicle => vehicle.PriceCoins));
            hand.DoTutorialStep();
        }
    }

    private void WorkOn(int field)
    {
        var land = FarmLayout.Fields[field].Land;
        if (!LandManager.Owns(land))
        {
            Afford(FarmTuning.LandPriceCoins[land]);
            hand.BuyLand(land);
        }

        if (Field(field).State == FieldStates.Ripe)
            SellHarvest();
        hand.DoFieldStep(field, crop: random.Next(3));
    }

    private void SellHarvest()
    {
        var truck = Find(Catalogue.IsOwned(Catalogue.Truck) && random.OneIn(2) ? "Truck" : "Old Pickup");
        var bed = truck.GetInChildren<LoaderController>()!;
        for (var trips = 0; trips < 3 && (FarmNeeds.HasGrain || FarmNeeds.HasTomatoes); trips++)
        {
            if (!bed.isFilled)
                hand.Unload(truck);
            hand.Sell(truck);
        }
    }

    /// <summary>Watches videos for free coins.</summary>
    private void Afford(int coins)
    {
        for (var presses = 0; Saved.Coins < coins; presses++)
        {
            if (presses == 100)
                throw new TimeoutException("The free coins do not come.");
            hand.Press(Hud.freeCashAdButton!.Node);
            game.Idle(8, Clock.LongestFrame);
            hand.Wait(1);
        }
    }
}
