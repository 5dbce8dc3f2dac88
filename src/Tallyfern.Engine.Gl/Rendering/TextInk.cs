using System.Numerics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where the last few lines of text drawn left their ink, in target pixels, so a line drawn again exactly as before
/// into a box it does not reach is passed over without laying out its glyphs (a line's box for telling change is
/// measured with room to spare for outlines and tall glyphs, so it often grazes boxes its glyphs never touch).
/// </summary>
internal sealed class TextInk
{
    private const int Capacity = 8;

    private struct Entry
    {
        public string? Text;
        public int Start, Length;
        public Font? Font;
        public float FontSize, ScaleX, ScaleY, CanvasHeight;
        public Matrix3x2 Matrix;
        public Rect Local;
        public TextEffect Effect;
        public Vector2 EffectDistance;
        public XnaRectangle Ink;
    }

    private readonly Entry[] _entries = new Entry[Capacity];
    private int _next;

    /// <summary>Whether the line is known to leave no ink inside <paramref name="scissor"/>.</summary>
    public bool Missed(in DrawCommand c, in CanvasMapping map, XnaRectangle scissor)
    {
        for (int i = 0; i < Capacity; i++)
        {
            ref readonly var e = ref _entries[i];
            if (Same(e, c, map)) return !e.Ink.Intersects(scissor);
        }
        return false;
    }

    public void Remember(in DrawCommand c, in CanvasMapping map, XnaRectangle ink)
    {
        for (int i = 0; i < Capacity; i++)
            if (Same(_entries[i], c, map))
            {
                _entries[i].Ink = XnaRectangle.Union(_entries[i].Ink, ink);
                return;
            }
        _entries[_next] = new Entry
        {
            Text = c.Text, Start = c.TextStart, Length = c.TextLength, Font = c.Font, FontSize = c.FontSize,
            ScaleX = map.ScaleX, ScaleY = map.ScaleY, CanvasHeight = map.CanvasHeight, Matrix = c.Matrix, Local = c.Local,
            Effect = c.Effect, EffectDistance = c.EffectDistance, Ink = ink,
        };
        _next = (_next + 1) % Capacity;
    }

    private static bool Same(in Entry e, in DrawCommand c, in CanvasMapping map) =>
        e.Text is not null && ReferenceEquals(e.Text, c.Text) && e.Start == c.TextStart && e.Length == c.TextLength
        && ReferenceEquals(e.Font, c.Font) && e.FontSize == c.FontSize && e.Matrix == c.Matrix && e.Local == c.Local
        && e.Effect == c.Effect && e.EffectDistance == c.EffectDistance
        && e.ScaleX == map.ScaleX && e.ScaleY == map.ScaleY && e.CanvasHeight == map.CanvasHeight;
}
