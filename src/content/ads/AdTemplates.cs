namespace Furrowfield.Content.Ads;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using VeyraGames.Kestrova.AdBreak;
using VeyraGames.Kestrova.CrossPromo;

/// <summary>The objects that the ad library creates from its resources. Each suits both orientations.</summary>
internal static class AdTemplates
{
    /// <summary>Covers the game while an app-open ad comes up.</summary>
    public static Node Loader()
    {
        var canvas = Widgets.NewCanvas("Loader", CanvasOrder.FullScreenAd - 1);
        canvas.AddBackdrop(Theme.Smoke);
        canvas.AddSpinner(Place.At(Anchor.Centre, 0, -30, 72, 72), Theme.Gold);
        canvas.AddLabel("Loading ad...", Place.At(Anchor.Centre, 0, 40, 400, 40), 28, Theme.Paper, face: Typeface.Title);
        return canvas;
    }

    /// <summary>
    /// The countdown takes no input, so the player can drive on and finish the row. It stands just above the vehicle, where a driver
    /// looks, in letters large enough to read at a glance, for it lasts only three seconds.
    /// </summary>
    public static Node AdBreak()
    {
        var canvas = Widgets.NewCanvas("AdBreak", CanvasOrder.Screen + 1);
        var pill = canvas.AddBox("Countdown", Place.At(Anchor.Centre, 0, -120, 560, 92), Theme.Smoke, 46).Node;
        pill.Add<Reveal>();
        pill.AddImage("Icon", Place.At(Anchor.Left, 26, 0, 52, 52), Icons.Film, Theme.Gold);
        var text = pill.AddLabel("", Place.Fill(88, 6, 24, 6), 44, Theme.Paper, face: Typeface.Title);
        return canvas.Add(new KR_AdBreak { adBreakPanel = pill, adBreakText = text }).Node;
    }

    /// <summary>It lies under the screen's own canvas, so that any dialog covers it, and it never takes the keyboard's focus.</summary>
    public static Node Spotlight()
    {
        var canvas = Widgets.NewCanvas("SpotlightAd", CanvasOrder.Screen - 1);
        var card = canvas.AddCard("Card", Place.At(Anchor.BottomRight, -20, -24, 340, 268));
        card.Add<Reveal>();

        var screen = Place.At(Anchor.Top, 0, 14, 312, 175.5f);
        var poster = card.AddBox("Glare", screen, Theme.Water, 6).Node;
        poster.AddImage("Icon", Place.Sized(84, 84), Icons.Film, Theme.Paper);
        var picture = new Bitmap(480, 270);
        card.AddImage("Video", screen, picture);
        var frame = card.AddBox("Frame", Place.At(Anchor.Top, 0, 10, 320, 183.5f), Rgba.Clear, 12);
        (frame.BorderColor, frame.BorderWidth) = (Theme.Well, 6);

        card.AddLabel("Ad: Spotlight", Place.At(Anchor.BottomLeft, 18, -46, 190, 20), 15, Theme.FaintInk, Anchor.Left, Typeface.Bold);
        var title = card.AddLabel("", Place.At(Anchor.BottomLeft, 18, -14, 196, 32), 24, align: Anchor.Left, face: Typeface.Title, name: "Title");
        var play = card.AddButton("Get it", Place.At(Anchor.BottomRight, -16, -19, 102, 42), KeyBindings.GetAdvertisedGame);
        play.Focusable = false;

        canvas.Add(new VideoPlayer(picture));
        return canvas.Add(new KR_SpotlightAd { gameTitleText = title, playButton = play, glareObject = poster }).Node;
    }
}
