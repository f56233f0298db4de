/*
 * Drives the user interface as a player would, with pointer, keys and window size, and checks
 * layout, focus, forms, text and the debug window. The constructor makes a canvas in the new run,
 * and each test puts its own widgets on it. Buttons made with Add write their name into pressed
 * when clicked, so that list tells which of them worked and in what order. A step after building
 * or changing widgets lets the interface take the change in.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Content.Hud;
using Furrowfield.Tests.Support;

public sealed class UiTests : IDisposable
{
    private readonly TestRun test = new();
    private readonly List<string> pressed = [];
    private readonly Node screen;

    public UiTests() => screen = Widgets.NewCanvas("Screen");

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The scale is the smaller of width / 1280 and usable height / 720, and it applies to margins
    /// as well as sizes. For 2560 by 1080 it is 1.5: the box is 150 wide, the margin 30, and x is
    /// 2560 - 30 - 150 = 2380. A banner of 72 leaves a height of 648, so the scale is 0.9 and y is
    /// 648 - 18 - 45 = 585.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 1160, 650, 100)]
    [InlineData(2560, 1080, 0, 2380, 975, 150)]
    [InlineData(1024, 768, 0, 928, 712, 80)]
    [InlineData(1280, 720, 72, 1172, 585, 90)]
    public void A_rectangle_keeps_to_its_anchor_and_scales_with_the_window(int width, int height, int banner, float x, float y, float wide)
    {
        var box = screen.AddBox("Box", Place.At(Anchor.BottomRight, -20, -20, 100, 50), Rgba.White);
        test.Run.Device.WindowSize = new(width, height);
        test.Run.Ui.Insets = (0, banner);
        test.Step();
        Assert.Equal(new Vector4(x, y, wide, wide / 2), Vector4.Round(new Vector4(box.Area.Min, box.Area.Size.X, box.Area.Size.Y)));
    }

    [Theory]
    [InlineData("free", true)]
    [InlineData("hidden", false)]
    [InlineData("disabled", false)]
    [InlineData("covered", false)]
    [InlineData("group off", false)]
    public void A_key_works_exactly_when_its_button_could_be_clicked(string state, bool works)
    {
        var group = screen.AddChild("Group").Add<UiGroup>();
        var button = Add(group.Node, "Work", 0, 0, Key.Space);
        test.Step();
        button.Node.Active = state != "hidden";
        button.Interactable = state != "disabled";
        group.SetShown(state != "group off");
        // The backdrop is added after the group and so lies over the button, but it is active in
        // the "covered" case alone.
        screen.AddBackdrop().Node.Active = state == "covered";
        test.Step();

        test.Click(button);
        test.Hold(Key.Space);
        // The key is already down, so this second hold adds no click: one from the pointer and one
        // from the key make 2. The key is not let go, which is why the button still counts as
        // held.
        test.Hold(Key.Space);
        test.Step();

        Assert.Equal((works ? 2 : 0, works), (pressed.Count, button.IsHeld));
    }

    [Fact]
    public void The_topmost_panel_has_the_keyboard_and_gives_the_focus_back()
    {
        var pedal = Add(screen, "Pedal", 500, 300, Key.Down);
        var menu = screen.AddChild("Menu").Add<Panel>();
        Add(menu.Node, "Top", 0, -100);
        menu.MainAction = Add(menu.Node, "Play", 0, 0);
        Add(menu.Node, "Locked", 0, 100).Interactable = false;
        var quit = Add(menu.Node, "Quit", 0, 200);
        var (dialog, card) = screen.AddDialog("Sure", "Sure?", 400, 300);
        dialog.MainAction = Add(card, "Yes", 0, 0);
        dialog.BackAction = card.AddCloseButton(() => dialog.Node.Active = false);
        dialog.Node.Active = false;
        quit.Clicked += () => dialog.Node.Active = true;
        test.Step();

        // Enter plays the main action, Down passes over the locked button to Quit, and Enter there
        // opens the dialog. The next Enter goes to the dialog's Yes, and Escape closes it, which
        // hands the focus back to Quit. The close button is not made with Add and leaves no name
        // in the list.
        test.Press(Key.Enter, Key.Down, Key.Enter, Key.Enter, Key.Escape);
        Assert.Equal(["Play", "Quit", "Yes"], pressed);
        Assert.Same(quit, test.Run.Ui.Focused);

        test.Hold(Key.Down);
        test.Step();
        Assert.False(pedal.IsHeld);
        // The key stays down throughout. Once no panel claims the keyboard, the pedal takes it up
        // without a new press.
        menu.Node.Active = false;
        test.Step();
        Assert.True(pedal.IsHeld);
    }

    [Fact]
    public void A_press_that_is_dragged_off_its_button_is_no_click()
    {
        var button = Add(screen, "Buy", 0, 0);
        test.Step();
        test.Run.Input.SendPointerMove(button.Area.Centre);
        test.Run.Input.SendPointerDown();
        // The pointer is let go in the corner, away from the button, so the press must come to
        // nothing.
        test.Run.Input.SendPointerMove(Vector2.Zero);
        test.Run.Input.SendPointerUp();
        test.Step();
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_form_can_be_filled_in_by_pointer_and_by_keys()
    {
        screen.Add<Panel>();
        var slider = screen.AddSlider("Volume", Place.At(Anchor.Top, 0, 20, 400, 40));
        var quality = screen.AddArea("Quality", Place.At(Anchor.Top, 0, 100, 400, 40)).Add(new Dropdown { Options = ["Low", "Medium", "High"] });
        var toggle = screen.AddArea("Hints", Place.At(Anchor.Top, 0, 180, 40, 40)).Add<Toggle>();
        var name = screen.AddArea("Name", Place.At(Anchor.Top, 0, 260, 400, 80)).Add<TextField>();
        Add(screen, "Exit", 400, 300, Key.E);
        test.Step();

        test.Click(slider);
        // The click sets the slider to its middle and Right adds 0.05. Down moves on to the
        // dropdown, Enter opens it, and Down and Enter choose the second option, whose index is 1.
        test.Press(Key.Right, Key.Down, Key.Enter, Key.Down, Key.Enter);
        Assert.Equal((0.55f, 1), (MathF.Round(slider.Value, 3), quality.Value));
        test.Click(quality);
        test.Click("High");
        // Tab reaches the toggle, Enter turns it on, and Down moves to the text field. There the E
        // key must not fire the Exit button that has it as a shortcut, nor put a letter in the
        // field by itself.
        test.Press(Key.Tab, Key.Enter, Key.Down, Key.E);
        test.Type("Evee");
        test.Press(Key.Backspace);

        Assert.Equal((2, true, "Eve"), (quality.Value, toggle.IsOn, name.Text));
        Assert.Empty(pressed);
    }

    /// <summary>
    /// Wrapping comes first: a width of 120 breaks the second text between words and keeps its own
    /// line break, at the full size of 22. In the third a height of 24 has no room for a second
    /// line, so the size drops to 16 until one line holds it.
    /// </summary>
    [Theory]
    [InlineData("one two", 200, 30, "one two", 22)]
    [InlineData("one two\nthree four five", 120, 90, "one two|three four|five", 22)]
    [InlineData("one two three", 110, 24, "one two three", 16)]
    public void Text_wraps_and_then_shrinks_to_fit(string text, float width, float height, string lines, float size)
    {
        screen.AddLabel(text, Place.Sized(width, height));
        test.Step();
        var painter = new RecordingPainter();
        test.Run.Ui.Paint(painter);
        Assert.Equal((lines, size), (string.Join('|', painter.Texts), painter.TextSize));
    }

    [Fact]
    public void A_debug_window_is_dragged_by_its_title_and_reports_a_click_once()
    {
        var clicks = 0;
        var window = screen.AddChild("Debug").Add(new DebugWindow
        {
            Title = "Debug",
            Frame = new Rect(10, 10, 400, 300),
            Content = rows =>
            {
                rows.Label($"Clicks: {clicks}");
                // Button returns true when it was clicked, so the content, which runs again on
                // later frames, must not see the same click twice.
                clicks += rows.Button("Count") ? 1 : 0;
            },
        });
        test.Step();

        test.Run.Input.SendPointerMove(new(50, 15));
        test.Run.Input.SendPointerDown();
        // The drag runs from (50, 15) in the title by (200, 100), which takes the corner from (10,
        // 10) to (210, 110).
        test.Run.Input.SendPointerMove(new(250, 115));
        test.Run.Input.SendPointerUp();
        test.Step();
        test.Click(window.AreaOf("Count").Centre);
        test.Step(3);

        Assert.Equal((new Vector2(210, 110), 1), (window.Area.Min, clicks));
    }

    /// <summary>
    /// Places a button by its offset from the centre, with y growing downwards. The name is both
    /// its label and what a click writes into pressed.
    /// </summary>
    private Button Add(Node parent, string name, float x, float y, params Key[] keys) =>
        parent.AddButton(name, Place.At(Anchor.Centre, x, y, 160, 56), () => pressed.Add(name), keys: keys);
}
