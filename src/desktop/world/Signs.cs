/*
 * Turns each lettering into one textured quad that fades into the horizon's colour with distance.
 * Draw skips what is out of view, takes the picture for the text from a cache that Paint fills,
 * and adds the quad to the shared batch without flushing it. Letterings with equal text share a
 * picture, so colour and size are applied per quad.
 */
namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;
using Furrowfield.Desktop.UI;

/// <summary>Draws lettering in the world, each text from a picture of its own so that it stays calm at a distance.</summary>
internal sealed class Signs(QuadBatch quads, Fonts fonts) : IDisposable
{
    private const int Em = 96;

    private readonly GpuCache<string, Texture> pictures = new(text => Paint(fonts, text));

    public void Draw(List<Lettering> letterings, in Viewpoint eye, Daylight light)
    {
        foreach (var lettering in letterings)
        {
            var node = lettering.Node;
            var toEye = eye.Position - node.Position;
            var height = lettering.Height * node.Scale.Y;
            // Lettering shows only from the side its node faces. The box allows a full height per
            // character each way, a cheap bound that needs no picture.
            if (Vector3.Dot(toEye, node.Forward) <= 0 || !eye.Frustum.Touches(node.Position, new Vector3(height * lettering.Text.Length)))
                continue;
            var picture = pictures[lettering.Text];
            // Em pixels span one lettering height, so at height 1 the 144-pixel picture gets a
            // half height of 0.75.
            var half = picture.Size / 2 * height / Em;
            var haze = Maths.Clamp01((toEye.Length() - light.HazeFrom) / (light.HazeFullAt - light.HazeFrom));

            // Drawn a little nearer than it is, it never fights with its board for the same depth.
            var centre = node.Position + toEye * 0.002f;
            // The reader faces the node, so the reader's right is the node's left.
            quads.Add(picture, QuadBatch.WholeTexture, centre, -node.Right * half.X, -node.Up * half.Y, lettering.Color.Mix(light.Horizon, haze));
        }
    }

    public void Sweep() => pictures.Sweep();

    public void Dispose() => pictures.Dispose();

    private static Texture Paint(Fonts fonts, string text)
    {
        var (width, height) = ((int)fonts.Width(text, Typeface.Title, Em) + Em / 2, Em * 3 / 2);
        var pixels = new Pixel[width * height];
        // Centres the capitals: the baseline lies half their height below the middle.
        var pen = new Vector2(Em / 4, (height + fonts.CapitalHeight(Typeface.Title) * Em) / 2);
        foreach (var character in text)
        {
            var (font, codePoint, advance) = fonts.Find(character, Typeface.Title);
            var glyph = font.Draw(codePoint, Em);
            for (var i = 0; i < glyph.Coverage.Length; i++)
            {
                var (x, y) = ((int)pen.X + glyph.Left + i % glyph.Width, (int)pen.Y + glyph.Top + i / glyph.Width);
                // Keeping the larger coverage stops a glyph's empty margin from erasing its
                // neighbour.
                if (x >= 0 && x < width && y >= 0 && y < height)
                    pixels[y * width + x] = Pixel.Covering(Math.Max(pixels[y * width + x].A, glyph.Coverage[i]));
            }

            pen.X += advance * Em;
        }

        return new Texture(width, height, pixels).WithMipmaps();
    }
}
