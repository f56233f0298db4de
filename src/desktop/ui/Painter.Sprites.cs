namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;

internal sealed partial class Painter
{
    /// <summary>The icon font draws in a square of one em, whose centre lies this far above the baseline.</summary>
    private const float IconCentre = 0.375f;

    /// <summary>What OpenGL draws into a texture starts with its bottom row.</summary>
    private static readonly Rect UpsideDown = new(0, 1, 1, -1);

    private readonly PortraitStudio portraits = new(meshes);
    private readonly GpuCache<Bitmap, BitmapTexture> bitmaps = new(bitmap => new BitmapTexture(bitmap));

    public void Sprite(Sprite sprite, Rect area, Rgba tint, float degrees = 0)
    {
        if (Math.Min(area.Size.X, area.Size.Y) < 1 || tint.A <= 0)
            return;
        switch (sprite)
        {
            case Icon icon:
                DrawIcon(icon, area, tint, degrees);
                break;
            case Bitmap bitmap:
                DrawFitted(bitmaps[bitmap].Current(), QuadBatch.WholeTexture, area, tint, degrees);
                break;
            case Portrait portrait:
                // Taking the picture changes the target and the shader.
                quads.Flush();
                var picture = portraits.PictureOf(portrait, area.Size);
                Begin();
                DrawFitted(picture, UpsideDown, area, tint, degrees);
                break;
        }
    }

    /// <summary>Frees the pictures that have not been shown since the last sweep.</summary>
    public void Sweep()
    {
        portraits.Sweep();
        bitmaps.Sweep();
    }

    private void DrawIcon(Icon icon, Rect area, Rgba tint, float degrees)
    {
        var (em, stretch) = StencilSize(Math.Min(area.Size.X, area.Size.Y));
        var glyph = atlas.Glyph(fonts.Icons, icon.CodePoint, em, halfStep: false);
        var size = glyph.Texels.Size * stretch;
        var fromCentre = (glyph.Offset + new Vector2(-0.5f, IconCentre) * em) * stretch + size / 2;
        var placed = Rect.Around(area.Centre + Vector2.Transform(fromCentre, Matrix3x2.CreateRotation(degrees * Maths.ToRadians)), size);
        Stamp(glyph.Texels, degrees == 0 ? placed with { Min = Vector2.Round(placed.Min) } : placed, tint, degrees);
    }

    private void DrawFitted(Texture texture, Rect part, Rect area, Rgba tint, float degrees)
    {
        var room = area.Size / texture.Size;
        Draw(texture, part, Rect.Around(area.Centre, texture.Size * Math.Min(room.X, room.Y)), tint, degrees);
    }
}
