namespace Furrowfield.Content;

/// <summary>The main menu's list of the controls.</summary>
internal static class ControlsPanel
{
    private const float RowHeight = 42;

    private static readonly (string[] Keys, string Effect)[] Controls =
    [
        (["W", "A", "S", "D"], "Walk and drive. The arrow keys do the same."),
        (["S"], "Hold to brake, and then to reverse."),
        (["Drag", "Wheel"], "Look around and zoom, with the mouse."),
        (["E"], "Get in and out."),
        (["Space"], "Switch the machine on and off, or lift the basket."),
        (["Q"], "Unhitch the machine."),
        (["R"], "Unload the harvest into a truck."),
        (["1", "2", "3"], "Choose a seed or a pesticide."),
        (["F"], "Watch a video for free coins."),
        (["H"], "Show how farming works."),
        (["Esc"], "Pause, or go back."),
    ];

    public static void Build(Node parent, Action close)
    {
        var (panel, card) = parent.AddDialog("Controls", "Controls", 780, 160 + Controls.Length * RowHeight);
        card.Add<Reveal>();
        foreach (var (index, (keys, effect)) in Controls.Index())
        {
            var row = card.AddBox(effect, Place.Row(88 + index * RowHeight, RowHeight, 32), Theme.Well.Fade(index % 2 == 0 ? 0.4f : 0)).Node;
            var caps = row.AddStack("Keys", Place.At(Anchor.Left, 12, 0, 190, RowHeight), Anchor.Right, horizontal: true, spacing: 6);
            foreach (var key in keys)
            {
                var cap = caps.AddBox(key, Place.Sized(24 + 11 * key.Length, 34), Rgba.White, 8);
                (cap.BorderColor, cap.BorderWidth) = (Theme.Ink, 2);
                cap.Node.AddLabel(key, Place.Fill(), Theme.SmallTextSize, face: Typeface.Bold);
            }

            row.AddLabel(effect, Place.Fill(226, 0, 12, 0), align: Anchor.Left);
        }

        card.AddLabel("Every action also has a button on the screen.", Place.At(Anchor.Bottom, 0, -22, 700, 30), Theme.SmallTextSize, Theme.FaintInk);
        panel.BackAction = card.AddCloseButton(close);
    }
}
