/*
 * Builds two sets of touch and key controls, one for walking and one for driving, each on a canvas
 * of its own. NewSet makes the canvas with its look area and returns the group that shows or hides
 * the whole set. The walking set is returned with its joystick. The driving set is put away at
 * once and combines steering buttons, two pedals and a speed dial, whose components do the work in
 * place of click actions.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Vehicle;

/// <summary>The controls in the two bottom corners. Each set is a canvas with a group, so its keys work exactly while it is shown.</summary>
public static class OnScreenControls
{
    private const float Margin = 22;

    private static readonly Rgba Face = Theme.Plain;

    public static (UiGroup Group, Joystick Joystick) ForWalking(FollowCamera camera)
    {
        var group = NewSet("Walking Controls", camera);
        var joystick = group.Node.AddArea("Joystick", Place.At(Anchor.BottomLeft, Margin + 6, -Margin, 124, 124)).Add<Joystick>()
            .Bind(KeyBindings.WalkAhead, KeyBindings.WalkLeft, KeyBindings.WalkBack, KeyBindings.WalkRight);
        // The badges come after Bind because they read the keys it has just assigned. Each walking
        // binding needs at least one key, or the index fails.
        joystick.Node.AddKeyCap(joystick.AheadKeys[0], Anchor.Top, 0, -6);
        joystick.Node.AddKeyCap(joystick.LeftKeys[0], Anchor.Left, -6, 0);
        joystick.Node.AddKeyCap(joystick.BackKeys[0], Anchor.Bottom, 0, 6);
        joystick.Node.AddKeyCap(joystick.RightKeys[0], Anchor.Right, 6, 0);
        return (group, joystick);
    }

    public static UiGroup ForDriving(FollowCamera camera)
    {
        // Takes its name from BrakePedal's constant; keep the two tied rather than typing the name
        // here.
        var group = NewSet(BrakePedal.CanvasName, camera);
        group.SetShown(false);
        var buttons = group.Node.AddChild("Controller Buttons");
        // Left covers 22 to 106 from the edge and Right begins at 22 + 98 = 120, so 14 lie between
        // them.
        buttons.Add(new SteeringButtons
        {
            Left = AddHeldButton(buttons, "Left", Place.At(Anchor.BottomLeft, Margin, -Margin, 84, 76), Icons.Back, KeyBindings.SteerLeft),
            Right = AddHeldButton(
                buttons, "Right", Place.At(Anchor.BottomLeft, Margin + 98, -Margin, 84, 76), Icons.SteerRight, KeyBindings.SteerRight),
        });
        // The gas pedal, 76 wide, ends 98 from the right edge and the brake starts at 112, again a
        // gap of 14.
        var brake = AddPedal(buttons, "Brake", Place.At(Anchor.BottomRight, -Margin - 90, -Margin, 92, 68), Icons.Brake, KeyBindings.Brake);
        FitBrake(brake);
        var gas = AddPedal(buttons, "Gas", Place.At(Anchor.BottomRight, -Margin, -Margin, 76, 122), Icons.Gas, KeyBindings.Gas);
        gas.Add<GasPedal>();

        // A pedal held by the pointer also steers by a drag to the side, so the mouse alone can drive.
        brake.Add(NewDragSteering());
        gas.Add(NewDragSteering());

        // Shares the brake's column and width. It is raised by 84 where the brake is 68 high, so
        // it clears the pedal by 16.
        var dial = group.Node.AddBox("Speed", Place.At(Anchor.BottomRight, -Margin - 90, -Margin - 84, 92, 38), Theme.Smoke).Node;
        dial.AddLabel("0", Place.Fill(6, 0, 48, 0), 26, Theme.Paper, Anchor.Right, Typeface.Title).Node.Add<Speedometer>();
        dial.AddLabel("km/h", Place.Fill(48, 6, 2, 0), 15, Theme.Well, Anchor.Left);
        return group;
    }

    /// <summary>The pointer gets the smooth brake, with the plain pedal in reserve. The keys keep a plain one, for quick taps.</summary>
    private static void FitBrake(Node pedal)
    {
        // Two brakes sit on the pedal's own node, but the plain one starts disabled, so only the
        // smooth one is active there. The brake for the keys is a separate component on a child
        // node.
        pedal.Add(new SmoothBrakeController { settings = BrakeTuning.Pedal });
        pedal.Add(new BrakePedal { Enabled = false });
        pedal.AddChild("Keys").Add(new BrakePedal { KeysOnly = true });
    }

    /// <summary>
    /// Returns a new component at each call, as the brake and the gas pedal each carry their own.
    /// </summary>
    private static DragSteering NewDragSteering() =>
        new() { FullLockDrag = HudTuning.DragFullLock, Slack = HudTuning.DragSlack, GentleShare = HudTuning.DragGentleShare };

    private static UiGroup NewSet(string name, FollowCamera camera)
    {
        var canvas = Widgets.NewCanvas(name, CanvasOrder.Controls);
        // Goes in before any control, so the look area stays the first child and the controls come
        // after it. Keep this order when adding to a set.
        canvas.AddChild("Look Area").Add(new LookArea { Camera = camera });
        return canvas.Add<UiGroup>();
    }

    private static Button AddHeldButton(Node parent, string name, Place place, Icon icon, KeyBinding keys) =>
        parent.AddButton("", place, keys, color: Face, icon: icon, name: name);

    /// <summary>
    /// The name is both the node's name and the caption the player reads, so renaming a pedal
    /// changes the screen. Icon and caption are added by hand to stand one above the other.
    /// </summary>
    private static Node AddPedal(Node parent, string name, Place place, Icon icon, KeyBinding keys)
    {
        var pedal = parent.AddButton("", place, keys, color: Face, name: name).Node;
        pedal.AddImage("Icon", Place.At(Anchor.Centre, 0, -10, 38, 38), icon, Theme.Ink);
        pedal.AddLabel(name, Place.At(Anchor.Centre, 0, 19, 70, 22), Theme.SmallTextSize, face: Typeface.Title);
        return pedal;
    }
}
