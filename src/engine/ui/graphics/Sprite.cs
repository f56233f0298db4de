namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.Visuals;

/// <summary>A picture that an <see cref="Image"/> can show.</summary>
public abstract class Sprite;

/// <summary>A glyph of the icon font, drawn in the image's colour.</summary>
public sealed class Icon(int codePoint) : Sprite
{
    public static Icon Check { get; } = new(0xF0E1E);
    public static Icon Close { get; } = new(0xF1398);
    public static Icon Unfold { get; } = new(0xF035D);

    public int CodePoint => codePoint;
}

/// <summary>A still picture of a mesh against nothing, cropped to its outline.</summary>
public sealed class Portrait(Func<Mesh> build) : Sprite
{
    private readonly Lazy<Mesh> mesh = new(build);

    public Mesh Mesh => mesh.Value;

    /// <summary>How far the mesh is turned from facing the viewer, in degrees.</summary>
    public float Yaw { get; init; } = -35;

    /// <summary>How far the viewer looks down on it, in degrees.</summary>
    public float Pitch { get; init; } = 20;
}

/// <summary>Pixels that may change, such as the frames of a video: red, green, blue and alpha bytes, row by row from the top.</summary>
public sealed class Bitmap(int width, int height) : Sprite
{
    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Raise it after changing the pixels.</summary>
    public int Version { get; set; }
}
