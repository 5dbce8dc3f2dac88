/*
 * Draws small round faces as PNGs in memory and serves them by path. Face turns a number into a
 * picture path, and Serve answers such a path from a cache that PngOf fills on first use. Two
 * special paths are answered before the number is parsed, since their names are not numbers.
 */
using System.Collections.Concurrent;
using StbImageWriteSharp;
using Tallyfern.Engine.Testing;

namespace Tallyfern.Server.Routes;

/// <summary>
/// Avatar pictures at "pic/&lt;n&gt;.png": a round face in one of a few colours, made once. "pic/broken.png" is not a
/// picture and "pic/huge.png" is larger than the game takes, for trying how the game copes.
/// </summary>
public static class PictureRoutes
{
    public const string Prefix = "pic/";
    public const string Broken = "pic/broken.png";
    public const string Huge = "pic/huge.png";
    public const int Faces = 12;
    public const int HugeBytes = 9 * 1024 * 1024;
    private const int Size = 96;

    /// <summary>
    /// Finished PNG bytes by face number. Serve checks the range before it adds, so this holds at
    /// most Faces entries.
    /// </summary>
    private static readonly ConcurrentDictionary<int, byte[]> Made = new();

    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (233, 120, 90), (94, 170, 214), (126, 196, 110), (240, 190, 80), (180, 130, 210), (96, 200, 180),
        (220, 110, 160), (150, 160, 175), (250, 150, 70), (90, 130, 220), (200, 170, 120), (120, 190, 230),
    ];

    /// <summary>
    /// The double remainder keeps negative numbers in range: 25 gives 1, and -1 gives 11 rather
    /// than -1.
    /// </summary>
    public static string Face(int n) => Prefix + ((n % Faces + Faces) % Faces).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public static LoopbackReply Serve(string path)
    {
        if (path == Broken) return LoopbackReply.Text(200, "this is not a picture", "image/png");
        if (path == Huge)
        {
            // A real PNG followed by zeros up to HugeBytes, so the start looks like a picture and
            // only the size is unusual.
            var bytes = new byte[HugeBytes];
            PngOf(0).CopyTo(bytes, 0);
            return LoopbackReply.Bytes(200, bytes, "image/png");
        }
        // Expects a path that begins with Prefix; a shorter one would make the slice throw.
        var name = path[Prefix.Length..];
        if (!name.EndsWith(".png", StringComparison.Ordinal) || !int.TryParse(name[..^4], out var n) || n < 0 || n >= Faces)
            return LoopbackReply.Text(404, "no such picture", "text/plain");
        return LoopbackReply.Bytes(200, Made.GetOrAdd(n, PngOf), "image/png");
    }

    private static byte[] PngOf(int n)
    {
        var (r, g, b) = Colours[n % Colours.Length];
        var pixels = new byte[Size * Size * 4];
        // The centre lies between pixels, at 47.5 for a size of 96, which keeps the face
        // symmetric.
        float c = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x - c, dy = y - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                int i = (y * Size + x) * 4;
                // Two square eyes, 16 pixels left and right of the centre and 10 above it, as y
                // grows downwards.
                bool eye = MathF.Abs(dy + 10) < 6 && (MathF.Abs(dx - 16) < 6 || MathF.Abs(dx + 16) < 6);
                // The smile is the lower part of a ring between radius 22 and 28.
                bool smile = d is > 22 and < 28 && dy > 8;
                // Falls from about 1 at the centre to about 2/3 at the rim.
                float shade = d < c ? 1f - d / (c * 3f) : 0f;
                // As the shade drops, the colour fades towards a dark grey of about 38. At the rim
                // a red of 233 becomes about 168, so the sum stays within a byte.
                pixels[i] = eye || smile ? (byte)60 : (byte)(r * shade + 255 * (1 - shade) * 0.15f);
                pixels[i + 1] = eye || smile ? (byte)45 : (byte)(g * shade + 255 * (1 - shade) * 0.15f);
                pixels[i + 2] = eye || smile ? (byte)40 : (byte)(b * shade + 255 * (1 - shade) * 0.15f);
                pixels[i + 3] = d < c ? (byte)255 : (byte)0;
            }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }
}
