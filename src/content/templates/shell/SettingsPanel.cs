/*
 * Builds the settings dialog on its own canvas and ties its controls to a TVN_GameSettings
 * component. The component is created together with the controls, because the change handlers and
 * the buttons all call its methods. Changes go to it at once, while Save and Cancel decide what
 * becomes of them.
 */
namespace Furrowfield.Content.Templates.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Game.Shell.Menus;

/// <summary>The panel for the two volumes and the graphics quality.</summary>
internal static class SettingsPanel
{
    public static void Build()
    {
        var canvas = Widgets.NewCanvas("Game Settings", CanvasOrder.Dialog + 10);
        var (panel, card) = canvas.AddDialog("Settings Panel", "Settings", 620, 440);
        card.Add<Reveal>();
        // One placement serves the three controls, as each is placed within its own row.
        var control = Place.At(Anchor.Right, 0, 0, 320, 44);
        var settings = canvas.Add(new TVN_GameSettings
        {
            SettingsPanel = panel.Node,
            MusicSlider = AddRow(card, 0, "Music", Icons.Music).AddSlider("Music", control),
            SFXSlider = AddRow(card, 1, "Sounds", Icons.Volume).AddSlider("Sounds", control),
            GraphicsDropdown = AddRow(card, 2, "Graphics", Icons.Monitor).AddArea("Graphics", control)
                .Add(new Dropdown { Options = Device.QualityNames, OpensUpwards = true }),
        });
        // The handlers ignore the new value that they are given, as the component holds the
        // controls themselves.
        settings.MusicSlider.Changed = _ => settings.SetMusicVolume();
        settings.SFXSlider.Changed = _ => settings.SetSFXVolume();
        settings.GraphicsDropdown.Changed = _ => settings.SetGraphicsQuality();

        var buttons = card.AddButtonRow();
        // Leaving by the back action is the same as Cancel, so it discards the changes.
        panel.BackAction = buttons.AddButton("Cancel", Widgets.DialogButton, settings.DiscardSettings, Theme.Plain);
        panel.MainAction = buttons.AddButton("Save", Widgets.DialogButton, settings.SaveSettings, icon: Icon.Check);
    }

    /// <summary>
    /// Rows are 52 high and start 72 apart, at 102, 174 and 246, which leaves 20 between them.
    /// </summary>
    private static Node AddRow(Node card, int index, string caption, Icon icon)
    {
        var row = card.AddArea($"{caption} Row", Place.Row(102 + 72 * index, 52, 48));
        row.AddImage("Icon", Place.At(Anchor.Left, 0, 0, 34, 34), icon, Theme.Primary);
        row.AddLabel(caption, Place.At(Anchor.Left, 48, 0, 140, 40), 24, align: Anchor.Left, face: Typeface.Bold);
        return row;
    }
}
