using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Seven-segment pictures of the digits 0 to 9 and a plus sign, for the digit-number widget.</summary>
internal static class SegmentDigits
{
    private const int Width = 14;
    private const int Height = 24;

    // Segments a..g as bits 0..6: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly int[] Masks = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>Eleven sprites: the digits at their own index, the plus sign at 10.</summary>
    public static Sprite[] Sprites(Color color)
    {
        var sprites = new Sprite[11];
        for (int d = 0; d < 10; d++) sprites[d] = Draw(color, Masks[d], plus: false, d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        sprites[10] = Draw(color, 0, plus: true, "+");
        return sprites;
    }

    private static Sprite Draw(Color color, int mask, bool plus, string name)
    {
        var px = new byte[Width * Height * 4];
        void Fill(int x0, int y0, int w, int h)
        {
            for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                int i = (y * Width + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (color.R8, color.G8, color.B8, 255);
            }
        }
        if (plus)
        {
            Fill(2, 10, 10, 3);
            Fill(6, 6, 3, 11);
        }
        // Rows count from the top of the picture.
        if ((mask & 1) != 0) Fill(2, 0, 10, 3);
        if ((mask & 2) != 0) Fill(11, 1, 3, 11);
        if ((mask & 4) != 0) Fill(11, 12, 3, 11);
        if ((mask & 8) != 0) Fill(2, 21, 10, 3);
        if ((mask & 16) != 0) Fill(0, 12, 3, 11);
        if ((mask & 32) != 0) Fill(0, 1, 3, 11);
        if ((mask & 64) != 0) Fill(2, 10, 10, 3);
        return new Sprite(new Texture(Width, Height, px, "digit " + name), pixelsPerUnit: 50f, name: name);
    }
}
