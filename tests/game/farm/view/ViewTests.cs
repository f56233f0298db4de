/*
 * Tests what the player sees adapt or move: the graphics quality that follows the frame rate, the
 * looping animations of interface images, and the camera sensitivity set on the pause screen. The
 * first two run in a bare TestRun with only the component under test, stepped by simulated time,
 * while the last opens the whole farm.
 */
namespace Furrowfield.Tests.Game.Farm.View;

using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.View;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support;
using static Furrowfield.Game.Farm.Hud.AlwaysAnimateImage;

public sealed class ViewTests
{
    /// <summary>
    /// Each rate is played for one stretch of 10.2 seconds. From 2, rates of 20 and 60 end back on
    /// 2 with the component still at work, while a further 20 leaves the level on 1 and the
    /// component destroyed.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 30, 30, 30 }, 2, false)]
    [InlineData(2, new[] { 30, 30, 30, 30 }, 2, true)]
    [InlineData(2, new[] { 20, 20, 20 }, 0, false)]
    [InlineData(2, new[] { 20, 60 }, 2, false)]
    [InlineData(2, new[] { 20, 60, 20 }, 1, true)]
    [InlineData(1, new[] { 60, 60 }, 1, false)]
    public void Quality_follows_the_frame_rate_up_to_the_players_choice_until_it_settles(int chosen, int[] rates, int level, bool ends)
    {
        using var test = new TestRun();
        // The device and the save start out equal, so the final check can tell them apart: the
        // device's level may drop, but the player's saved choice must not.
        SaveData.Instance = new SaveData { GraphicsQuality = test.Run.Device.QualityLevel = chosen };
        var adaption = new Node("Quality").Add<QualityAdaption>();

        foreach (var rate in rates)
            Play(test, rate, 10.2);

        Assert.Equal((level, ends, chosen), (test.Run.Device.QualityLevel, adaption.IsDestroyed, SaveData.Instance.GraphicsQuality));
    }

    [Fact]
    public void Frames_of_a_paused_or_minimised_game_do_not_lower_the_quality()
    {
        using var test = new TestRun();
        new Node("Quality").Add<QualityAdaption>();

        // Ten frames a second is slower than the 20 that lowers the level elsewhere, so only the
        // pause, and then the background, can keep it at 2.
        test.Run.Time.Scale = 0.01f;
        Play(test, 10, 300);
        (test.Run.Time.Scale, test.Run.Device.InBackground) = (1, true);
        Play(test, 10, 30);

        Assert.Equal(2, test.Run.Device.QualityLevel);
    }

    [Fact]
    public void An_animated_image_starts_from_its_own_pose_each_time_it_is_shown()
    {
        using var test = new TestRun();
        var node = Widgets.NewCanvas("Canvas").AddBox("Box", Place.Sized(10, 10), Rgba.White).Node;
        node.Add(new AlwaysAnimateImage { animationType = AnimationType.Move });

        test.Pass(2.5);
        Assert.Equal(25, node.LocalPosition.X, 1.5);
        // After 2.5 seconds the box is 25 along. Were that taken as its new start, a second after
        // reopening it would stand near 75, not 50.
        node.Reopen();
        test.Pass(1);
        Assert.Equal(50, node.LocalPosition.X, 1.5);
    }

    /// <summary>
    /// Values that a type leaves alone stay at angle 0, scale 1 and alpha 1. The last two rows
    /// differ on purpose: at the same moment, All gives 90 and 0.9 with an image but 0 and 0.8
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Rotate, true, 90, 1, 1)]
    [InlineData(AnimationType.Scale, true, 0, 0.9, 1)]
    [InlineData(AnimationType.Fade, true, 0, 1, 0.25)]
    [InlineData(AnimationType.RotateAndScale, false, 90, 0.9, 1)]
    [InlineData(AnimationType.ScaleAndFade, true, 0, 0.9, 0.25)]
    [InlineData(AnimationType.All, true, 90, 0.9, 0.25)]
    [InlineData(AnimationType.All, false, 0, 0.8, 1)]
    public void Each_type_of_animation_changes_only_its_own_values(AnimationType type, bool hasImage, double angle, double scale, double alpha)
    {
        using var test = new TestRun();
        var (canvas, place) = (Widgets.NewCanvas("Canvas"), Place.Sized(10, 10));
        var node = hasImage ? canvas.AddBox("Box", place, Rgba.White).Node : canvas.AddArea("Area", place);
        node.Add(new AlwaysAnimateImage { animationType = type });

        test.Pass(2.5);
        // Written 5.0 because a whole 5 would pick the overload that counts decimal places instead
        // of allowing a tolerance.
        Assert.Equal(angle, node.LocalAngles.Z, 5.0);
        Assert.Equal(scale, node.LocalScale.X, 0.02);
        Assert.Equal(alpha, node.Get<Image>()?.Color.A ?? 1, 0.02);
    }

    [Fact]
    public void The_pause_screen_sets_the_cameras_sensitivity()
    {
        using var game = Gameplay.OpenFarm();
        game.Press(Key.Escape);
        game.Pass(0.5);

        game.Click(game.Run.Tree.Find<SensitvityController>()!.slider);
        game.Press(Key.Right);

        Assert.Equal(1.7, game.Run.Tree.Find<OrbitCamera>()!.RotationSpeed, 0.01);
        Assert.Contains("1.7", game.Texts);
    }

    /// <summary>
    /// Steps whole frames of equal length, rounding up: 10.2 seconds at 30 frames a second is 306
    /// steps of a thirtieth.
    /// </summary>
    private static void Play(TestRun test, int framesPerSecond, double seconds)
    {
        for (var frame = 0; frame < seconds * framesPerSecond; frame++)
            test.Run.Step(1f / framesPerSecond);
    }
}
