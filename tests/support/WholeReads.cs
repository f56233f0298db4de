namespace Furrowfield.Tests.Support;

/// <summary>Reads for a test that looks at what the game wrote, which is never near the bound.</summary>
public static class WholeReads
{
    private const long Ample = 1L << 30;

    public static byte[] ReadBytes(this DataFolder files, string path) => files.ReadBytes(path, Ample);

    public static string ReadText(this DataFolder files, string path) => files.ReadText(path, Ample);
}
