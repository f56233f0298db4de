namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>Draws the sample ads that share the window with the game. Each lies on a canvas of its own that outlives scenes.</summary>
internal static class SampleAdLooks
{
    private const float BannerHeight = 36;
    private const float OverlayHeight = 84;

    /// <summary>A banner or a native overlay, in a strip that the game's screens keep clear.</summary>
    public static Node Strip(SampleProduct product, AdFormat format, bool atTop)
    {
        var height = format == AdFormat.Banner ? BannerHeight : OverlayHeight;
        var canvas = KitCanvas.New($"Sample {format}", CanvasOrder.Banner, ignoresInsets: true);
        var strip = canvas.AddBox("Strip", Place.Fill(), product.Color.Shade(0.8f), 0).Node;
        strip.Add(new ReservedStrip(height, atTop));

        var row = strip.AddArea("Row", Place.Sized(900, height));
        var size = Math.Min(height * 0.56f, 30);
        row.AddTag(format, Place.At(Anchor.Left, 0, 0, 210, 24));
        row.AddImage("Icon", Place.At(Anchor.Left, 236, 0, height * 0.72f, height * 0.72f), product.Icon, Theme.Gold);
        var left = 246 + height * 0.72f;
        var (name, slogan) = format == AdFormat.Banner
            ? (Place.At(Anchor.Left, left, 0, 210, 30), Place.At(Anchor.Left, left + 220, 0, 380, 30))
            : (Place.At(Anchor.Left, left, -14, 500, 38), Place.At(Anchor.Left, left, 19, 500, 28));
        row.AddLabel(product.Name, name, size, Theme.Paper, Anchor.Left, Typeface.Title);
        row.AddLabel(product.Slogan, slogan, Theme.SmallTextSize, Theme.Paper, Anchor.Left);
        return canvas;
    }

    /// <summary>A medium rectangle on the side asked for, but always halfway down, because a game's corners hold its controls.</summary>
    public static Node Rectangle(SampleProduct product, AdPosition position)
    {
        var (anchor, x) = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => (Anchor.Left, 16),
            AdPosition.TopRight or AdPosition.BottomRight => (Anchor.Right, -16),
            _ => (Anchor.Centre, 0),
        };
        var canvas = KitCanvas.New("Sample MediumRectangle", CanvasOrder.Banner);
        var size = AdSize.MediumRectangle;
        var card = canvas.AddBox("Card", Place.At(anchor, x, 0, size.Width, size.Height), product.Color, Theme.CardRadius);
        (card.BorderColor, card.BorderWidth, card.Shadow) = (Theme.Paper, 3, 7);
        card.Node.Add(new ClearOfControls(card, card.Node.Add<UiGroup>()));
        card.Node.AddTag(AdFormat.MediumRectangle, Place.At(Anchor.Top, 0, 16, 210, 24));
        card.Node.AddEmblem(product, Place.At(Anchor.Top, 0, 54, 96, 96));
        card.Node.AddLabel(product.Name, Place.Row(156, 34, 14), 26, Theme.Paper, face: Typeface.Title);
        card.Node.AddLabel(product.Slogan, Place.Row(190, 46, 30), Theme.SmallTextSize, Theme.Paper, Anchor.Top);
        return canvas;
    }

    /// <summary>The pill that says that this is a sample, and of which format.</summary>
    public static void AddTag(this Node parent, AdFormat format, Place place)
    {
        var name = format switch
        {
            AdFormat.MediumRectangle => "Rectangle",
            AdFormat.NativeOverlay => "Native overlay",
            AdFormat.Rewarded => "Rewarded video",
            AdFormat.RewardedInterstitial => "Rewarded interstitial",
            AdFormat.AppOpen => "App open",
            _ => $"{format}",
        };
        parent.AddBox("Tag", place, Theme.Gold, place.Size.Y / 2).Node
            .AddLabel($"Sample ad: {name}", Place.Fill(8, 0, 8, 0), place.Size.Y * 0.62f, face: Typeface.Bold);
    }

    /// <summary>The product's icon on a disc.</summary>
    public static Node AddEmblem(this Node parent, SampleProduct product, Place place)
    {
        var disc = parent.AddBox("Emblem", place, Theme.Paper, place.Size.Y / 2).Node;
        disc.AddImage("Icon", Place.Fill(place.Size.Y * 0.19f), product.Icon, product.Color);
        return disc;
    }
}
