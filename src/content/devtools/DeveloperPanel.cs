/*
 * Builds the corner button and the dialog once, then reads the scene afresh each time it opens and
 * replaces both sets of buttons. A page button stores its page's name and runs Open again, which
 * redraws the panel around that page. Commands from components and the dialogs page close the
 * panel before they act; those that add a component act first and then reopen it, so that the
 * lists take in the newcomer.
 */
namespace Furrowfield.Content.DevTools;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Game.Shell.Feedback;

/// <summary>
/// Lists the scene's editor commands, a page for each component that has any. A command closes the panel, so that its effect
/// can be seen, and the panel opens again where it was.
/// </summary>
internal sealed class DeveloperPanel
{
    public static Key Shortcut => KeyBindings.Developer.Keys[0];
    public const string AddPage = "Add a component", DialogsPage = "Dialogs";

    private const float Width = 1200, Side = 28, Top = 84, PagesWidth = 470, ListHeight = 490;
    private const float Gap = 10, TallestRow = 54, CaptionSize = 18;

    private readonly SpareComponents spares;
    private readonly Node dialog, pageButtons, commandButtons;
    /// <summary>
    /// Kept as a name and not an index, because pages come and go with the scene's components and
    /// their positions shift.
    /// </summary>
    private string openPage = AddPage;

    public DeveloperPanel(SpareComponents spares)
    {
        this.spares = spares;
        var canvas = Widgets.NewCanvas("Developer Panel", CanvasOrder.Developer);
        canvas.AddCornerButton("Developer", 216, Icons.Wrench, KeyBindings.Developer, Open, Theme.Water);

        var (panel, card) = canvas.AddDialog("Commands", "Developer", Width, 640);
        dialog = panel.Node.Hidden();
        panel.BackAction = card.AddCloseButton(Close).Bind(KeyBindings.Developer);
        pageButtons = card.AddArea("Pages", Place.At(Anchor.TopLeft, Side, Top + Gap, PagesWidth, ListHeight - Gap));
        var well = card.AddBox("Well", Place.At(Anchor.TopRight, -Side, Top, Width - PagesWidth - 2 * Side - Gap, ListHeight), Theme.Well);
        commandButtons = well.Node.AddArea("Page", Place.Fill(Gap));
        // The widths 200, 580 and 364 make 1144, which is the card's 1200 less a side margin of 28
        // at each end.
        Status = (AddStatus(0, 200), AddStatus(200, 580), AddStatus(780, 364));

        Label AddStatus(float left, float width) =>
            card.AddLabel("", Place.At(Anchor.BottomLeft, Side + left, -16, width, 40), 17, Theme.FaintInk, Anchor.Left);
    }

    /// <summary>
    /// Inactive objects count too, so a component on a hidden object still gets its page and is not
    /// offered a second time as one to add.
    /// </summary>
    public static IEnumerable<Component> SceneComponents => Run.Current.Tree.All(includingInactive: true).SelectMany(node => node.Components);

    /// <summary>The line at the panel's foot.</summary>
    public (Label Step, Label Objective, Label Allowed) Status { get; }

    /// <summary>A label without its emoji and arrows, which the fonts lack.</summary>
    public static string Caption(string label) => string.Concat(label.Replace("→", "to").Where(char.IsAscii)).Trim();

    /// <summary>Replaces an area's buttons. They run down two columns, and grow flatter when there are many.</summary>
    private static void Fill(Node area, IReadOnlyList<(Command Command, Rgba Color)> entries)
    {
        // The loop walks a copy, since destroying a child may change the list it came from.
        foreach (var old in area.Children.ToArray())
            old.Destroy();
        // Rounds up, so that an odd last entry gets a row: 21 entries make 11 rows, and the pitch
        // drops from 54 to 480 / 11, about 43.6. With no entries the float division by 0 gives
        // infinity, the pitch stays 54 and the loop below does not run.
        var rows = (entries.Count + 1) / 2;
        var pitch = Math.Min(TallestRow, (ListHeight - Gap) / rows);
        foreach (var (index, (command, color)) in entries.Index())
        {
            // The first column fills before the second: with 11 rows, index 12 lands in column 1,
            // row 1. Each column gives up 5 units at the middle, which together leave the gap of
            // 10.
            var (column, row) = Math.DivRem(index, rows);
            var place = new Place(
                new(column / 2f, 0), new((column + 1) / 2f, 0),
                new(column * Gap / 2, row * pitch), new((column - 1) * Gap / 2, (row + 1) * pitch - Gap));
            var button = area.AddButton(Caption(command.Label), place, command.Perform, color);
            button.Node.Children[0].Require<Label>().Size = CaptionSize;
        }
    }

    private void Open()
    {
        dialog.Active = true;
        List<(string Name, List<Command> Commands)> pages =
        [
            (AddPage, [.. spares.NotYetAdded.Select(add => add with { Perform = add.Perform + Open })]),
            (DialogsPage, Closing([new("Rating dialog", RateSystem.ShowRatePopup), new("Feedback dialog", RateSystem.ShowFeedbackPopup)])),
            .. SceneComponents.Select(PageOf).Where(page => page.Commands.Count > 0).OrderBy(page => page.Name, StringComparer.Ordinal),
        ];
        // A page whose component has gone gives -1, which becomes 0, the page for adding
        // components.
        var shown = Math.Max(0, pages.FindIndex(page => page.Name == openPage));
        Fill(pageButtons, [.. pages.Select((page, index) => (TurnTo(page.Name), index == shown ? Theme.Gold : Theme.Plain))]);
        Fill(commandButtons, [.. pages[shown].Commands.Select(command => (command, Theme.Paper))]);
        // Must follow the filling, which replaces the buttons, and needs the children to stand in
        // the same order as the pages.
        dialog.Require<Panel>().MainAction = pageButtons.Children[shown].Require<Button>();
    }

    private void Close() => dialog.Active = false;

    /// <summary>
    /// Joined delegates run from left to right, so the panel is already closed when the command
    /// starts, even if the command then throws.
    /// </summary>
    private List<Command> Closing(List<Command> commands) => commands.ConvertAll(command => command with { Perform = Close + command.Perform });

    private (string Name, List<Command> Commands) PageOf(Component component) =>
        (component.GetType().Name, Closing([.. Command.Of(component), .. SpareComponents.ButtonsOf(component)]));

    private Command TurnTo(string page) => new(page, () =>
    {
        openPage = page;
        Open();
    });
}
