/*
 * Opens the system's OpenGL library and looks up each function once, while the static fields are
 * set, after which callers invoke the fields like methods. The lookup may have to ask the driver,
 * which on Windows answers only while a context is current; hence the window has to come first.
 * The constants are compiled into their callers, so reading one does not start the lookup. Two
 * small helpers wrap the calls for a single triangle and for refilling a vertex buffer.
 */
namespace Furrowfield.Desktop.Gpu;

using System.Runtime.InteropServices;

/// <summary>The OpenGL 3.3 calls and constants that raylib does not pass on. First use it once the window is open.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These values are fixed by the OpenGL headers and go to the driver as they are, so each must
    /// match its header exactly.
    /// </summary>
    public const int Triangles = 0x0004, One = 1, OneMinusSourceAlpha = 0x0303, PolygonOffsetFill = 0x8037;
    public const int UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;
    public const int ColorBit = 0x4000, DepthBit = 0x0100, ArrayBuffer = 0x8892, StreamDraw = 0x88E0;
    public const int Texture2D = 0x0DE1, MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    public const int Nearest = 0x2600, Linear = 0x2601, Trilinear = 0x2703, CompareMode = 0x884C, CompareToReference = 0x884E;
    public const int Depth = 0x1902, Depth16 = 0x81A5, Depth24 = 0x81A6, TextureArray = 0x8C1A, DepthAttachment = 0x8D00;
    public const int Renderbuffer = 0x8D41, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    /// <summary>
    /// Has to stay above the function pointers: static fields are set in the order of the text, and
    /// Find reads this one. If the library cannot be loaded, the exception surfaces at the first
    /// use of the class.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// In each pointer type the last entry is the return type and those before it are the
    /// parameters. Nothing checks them against the native function, so a wrong width or count
    /// corrupts the call instead of failing to compile. OpenGL's enums are 32 bits wide and pass as
    /// int.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, int, void> BlendFunc = (delegate* unmanaged<int, int, void>)Find("glBlendFunc");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    /// <summary>
    /// The variant that takes an integer value, as the final i of the native name tells.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>
    /// Takes how many names to make and where to write them, so the pointer needs room for that
    /// many.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");

    /// <summary>
    /// Target, mipmap level, internal format, width, height, depth, border, pixel format, component
    /// type, pixels. For a texture array the depth is the number of layers, and null pixels reserve
    /// the memory without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void> TexImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage3D");

    /// <summary>
    /// Target, attachment, texture, mipmap level, layer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, uint, int, int, void> FramebufferTextureLayer =
        (delegate* unmanaged<int, int, uint, int, int, void>)Find("glFramebufferTextureLayer");

    /// <summary>
    /// The size is in bytes and as wide as a pointer, hence nint.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");

    /// <summary>
    /// Mode, index count, index type, start, copies. The start is nint because, with an index
    /// buffer bound, OpenGL reads it as an offset in bytes and not as an address.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    public static readonly delegate* unmanaged<int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, void>)Find("glRenderbufferStorage");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    /// <summary>
    /// Two corners of the source, two of the target, then the buffers to copy and the filter.
    /// Copying depth requires the Nearest filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    /// <summary>Draws the three corners of one triangle, which the shader in use makes up itself.</summary>
    public static void DrawTriangle() => DrawArrays(Triangles, 0, 3);

    /// <summary>Gives the bound vertex buffer new contents, without waiting for draws that still read the old ones.</summary>
    public static void Stream<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        // Replacing the whole store, and not a part of it, lets the driver set the old memory
        // aside until pending draws are done with it. The size is in bytes: two 64-byte matrices
        // make 128. An empty span gives a null pointer and a size of 0.
        fixed (T* data = items)
            BufferData(ArrayBuffer, items.Length * sizeof(T), data, StreamDraw);
    }

    private static nint Find(string name)
    {
        // The library's own exports come first, because on Windows wglGetProcAddress does not
        // return the OpenGL 1.1 functions.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        // Windows exports only OpenGL 1.1; the driver has the rest.
        var ask = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The native side expects a C string, so the name gets a closing zero byte, and the array
        // stays pinned during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)ask)(text);
    }
}
