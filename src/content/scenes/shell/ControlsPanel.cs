/*
 * Lays out KeyBindings.Lines in a dialog under the given node. Build sizes the dialog by the
 * number of lines and gives each a column and row, and AddLine draws its key caps and text there.
 * The caller's close action goes to the close button, which also serves as the panel's back
 * action.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Hud;

/// <summary>The main menu's list of the controls, in two columns, made from the key table.</summary>
internal static class ControlsPanel
{
    private const float Width = 1160, Side = 28, Gap = 24, Top = 88, RowHeight = 50, CapsWidth = 170;

    public static void Build(Node parent, Action close)
    {
        var lines = KeyBindings.Lines;
        // Rounds up, so the left column takes the odd line: 7 lines give 4, and index 4 becomes
        // column 1, row 0. No lines give 0, but then the loop that divides by it does not run.
        var perColumn = (lines.Length + 1) / 2;
        var (panel, card) = parent.AddDialog("Controls", "Controls", Width, Top + perColumn * RowHeight + 72);
        card.Add<Reveal>();
        var columnWidth = (Width - 2 * Side - Gap) / 2;
        foreach (var (index, line) in lines.Index())
        {
            var (column, row) = (index / perColumn, index % perColumn);
            var place = Place.At(Anchor.TopLeft, Side + column * (columnWidth + Gap), Top + row * RowHeight, columnWidth, RowHeight);
            AddLine(card, line, place, Theme.Well.Fade(row % 2 == 0 ? 0.4f : 0));
        }

        card.AddLabel("Every action also has a button on the screen.", Place.At(Anchor.Bottom, 0, -22, 700, 30), Theme.SmallTextSize, Theme.FaintInk);
        panel.BackAction = card.AddCloseButton(close).Bind(KeyBindings.Close);
        // Reads the first key, so Bind must have come before and left at least one.
        panel.BackAction.Node.AddKeyCap(panel.BackAction.Keys[0], Anchor.Bottom, 0, 20);
    }

    private static void AddLine(Node card, KeyLine line, Place place, Rgba ground)
    {
        var row = card.AddBox(line.Effect, place, ground).Node;
        var caps = row.AddStack("Keys", Place.At(Anchor.Left, 10, 0, CapsWidth, RowHeight), Anchor.Right, horizontal: true, spacing: 6);
        foreach (var caption in line.Caps)
        {
            // The cap widens with its caption: three characters make it 57 wide.
            var cap = caps.AddBox(caption, Place.Sized(24 + 11 * caption.Length, 34), Rgba.White, 8);
            (cap.BorderColor, cap.BorderWidth) = (Theme.Ink, 2);
            cap.Node.AddLabel(caption, Place.Fill(), Theme.SmallTextSize, face: Typeface.Bold);
        }

        row.AddLabel(line.Effect, Place.Fill(CapsWidth + 24, 2, 10, 2), Theme.SmallTextSize, align: Anchor.Left);
    }
}
