/*
 * Builds the cards that explain walking, driving and the time limit, on an overlay above the
 * normal screen. Step makes one card and pairs it with the HUD node it is about, and a
 * GameTutorial on the level receives the pairs in teaching order. The HUD must already exist,
 * because its joystick, objective and timer are looked up while the cards are built.
 */
namespace Furrowfield.Content.Levels;

using Furrowfield.Content.Hud;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>The cards with which the first errand teaches the controls, each lighting up the part of the screen that it is about.</summary>
internal static class ControlsLesson
{
    /// <summary>
    /// Lies 10 above the screen's canvas, and the cards take the next order up. Anything lifted
    /// between backdrop and cards depends on these two staying in sequence.
    /// </summary>
    private const int OverlayOrder = CanvasOrder.Screen + 10;

    public static void Build(Node level, TVN_GameController gc)
    {
        var overlay = level.AddChild("Instructions").Add(new Canvas { Order = OverlayOrder }).Node;
        overlay.AddBackdrop();

        // The cards are drawn above whatever is lifted onto the overlay.
        var cards = overlay.AddChild("Cards").Add(new Canvas { Order = OverlayOrder + 1 }).Node;
        // The time scale of 0 is what holds the game still for the lesson. A player canvas without
        // a joystick fails here, as the first card needs it as its target.
        var lesson = level.Add(new GameTutorial
        {
            TutorialPanel = overlay,
            InstructionDelay = HudTuning.InstructionDelaySeconds,
            TimeScale = 0,
            Instructions =
            [
                Step(cards, gc.Player_Canvas.Node.GetInChildren<Joystick>()!.Node, "Getting about", KeyBindings.WalkingKeys,
                    "Walk with these keys, the arrows or the stick. Drag the mouse to look around, and turn its wheel to zoom."),
                Step(cards, gc.Interface.ObjectiveText.Node.Parent!, "Driving", KeyBindings.GetIn.Keys,
                    "Follow the marker to each task. E gets you into the pickup and out again. It drives with the keys that you walk with."),
                Step(cards, gc.Interface.GameTimer, "Beat the clock", KeyBindings.Pause.Keys,
                    "Finish before the time runs out: the more that is left, the more you earn. Esc pauses."),
            ],
        });
        // Comes last, once the lesson has its panel and all its instructions.
        lesson.SpecifyIndex();
    }

    /// <summary>
    /// The title names the card's node as well as heading it. An empty list of keys simply leaves
    /// the row of caps empty.
    /// </summary>
    private static GameTutorial.Tutorial Step(Node cards, Node target, string title, Key[] keys, string text)
    {
        var card = cards.AddCard(title, Place.Sized(540, 340));
        card.Add<Reveal>();
        card.AddLabel(title, Place.Row(22, 48), Theme.TitleSize, face: Typeface.Title);
        var caps = card.AddStack("Keys", Place.Row(90, 24), Anchor.Centre, horizontal: true, spacing: 6);
        // Enlarges the caps without changing the layout: a row of 24 is drawn about 41 high. The
        // heading ends at 70 and the text starts at 134, which leaves room for it.
        caps.LocalScale = new Vector3(1.7f);
        foreach (var key in keys)
            caps.AddKeyCap(key, Anchor.Centre, 0, 0);
        card.AddLabel(text, Place.Row(134, 100, 36));
        var confirm = card.AddButtonRow().AddButton("Got it", Widgets.DialogButton, KeyBindings.GotIt, icon: Icon.Check);
        // Confirming is both the main and the back action, so a card cannot be backed out of in
        // any other way than by accepting it.
        card.Add(new Panel { MainAction = confirm, BackAction = confirm });
        return new GameTutorial.Tutorial { Instruction = card, TargetObject = target };
    }
}
