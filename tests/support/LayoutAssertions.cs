namespace Furrowfield.Tests.Support;

public static class LayoutAssertions
{
    private static readonly Vector2[] WindowSizes = [new(960, 540), new(1920, 1080), new(2560, 1080), new(1024, 768), new(1280, 720)];

    /// <summary>Asserts that, at every window size and with a banner up, nothing leaves the window, overflows or lies on something else.</summary>
    public static void AssertScreenIsTidy(this TestRun game)
    {
        game.Run.Ui.Insets = (36, 0);
        foreach (var size in WindowSizes)
        {
            game.Run.Device.WindowSize = size;
            game.Step();
            var window = new Rect(Vector2.Zero, size).Grown(1);
            var shown = game.Run.Ui.Graphics.Where(graphic => graphic.Opacity > 0).ToList();
            Assert.All(shown, graphic =>
            {
                Assert.True(window.Contains(graphic.Area.Min) && window.Contains(graphic.Area.Max), $"{graphic} leaves a window of {size}.");
                Assert.False(graphic is Label { Overflows: true }, $"{graphic} overflows in a window of {size}.");
            });

            // Only what lies above the last backdrop counts, and whatever is on a slab belongs to it.
            var slabs = shown.Skip(shown.FindLastIndex(graphic => graphic is Image && graphic.Area.Size == size) + 1).Where(IsSlab).ToList();
            slabs = [.. slabs.Where(slab => !slabs.Any(other => other.Node != slab.Node && slab.Node.IsWithin(other.Node)))];
            Assert.Empty(
                from first in slabs.Index()
                from second in slabs.Skip(first.Index + 1)
                where first.Item.Area.Overlaps(second.Area)
                select $"{first.Item.Node} lies under {second.Node} in a window of {size}.");
        }
    }

    private static bool IsSlab(Graphic graphic) => graphic is Image { Sprite: null, Color.A: > 0 } or Button { Color.A: > 0 };
}
