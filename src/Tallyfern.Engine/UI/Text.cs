using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A label: text in a font and size, aligned in the element's rectangle and wrapped at its width. The lines
/// are laid out again only when the text, font, size or width changes.
/// </summary>
public class Text : Graphic
{
    private string _content = "";
    private Font? _font;
    private float _fontSize = 40f;
    private bool _wrap = true;
    private float _laidOutWidth = -1f;
    private bool _layoutDirty = true;
    protected readonly List<TextLine> Lines = new();

    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (ReferenceEquals(_content, value) || _content == value) return;
            _content = value;
            _layoutDirty = true;
        }
    }

    /// <summary>The font; the default body font when none is set.</summary>
    public Font Font
    {
        get => _font ??= Runtime.Current.Resources.DefaultFont;
        set { _font = value; _layoutDirty = true; }
    }

    /// <summary>Size in canvas units (the distance from ascent to descent).</summary>
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; _layoutDirty = true; } }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wraps lines at the rectangle's width; when off, lines run past it.</summary>
    public bool Wrap
    {
        get => _wrap;
        set { _wrap = value; _layoutDirty = true; }
    }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black.WithAlpha(0.5f);

    public Vector2 EffectDistance { get; set; } = new(2f, -2f);

    /// <summary>The size of the laid-out text, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout();
            float w = 0;
            foreach (var l in Lines) w = MathF.Max(w, l.Width);
            return new Vector2(w, Lines.Count * LineHeight);
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return Lines.Count;
        }
    }

    /// <summary>The size the text is drawn at (best-fit text may shrink it).</summary>
    protected virtual float EffectiveFontSize => _fontSize;

    protected float LineHeight => Measurer.LineHeight(Font, EffectiveFontSize) * LineSpacing;

    protected ITextMeasurer Measurer => Runtime.Current.Resources.TextMeasurer;

    /// <summary>Marks the layout stale (subclasses call this when something they lay out by changes).</summary>
    protected void InvalidateLayout() => _layoutDirty = true;

    protected void EnsureLayout()
    {
        float width = _wrap && RectTransform is { } rt ? rt.Rect.Width : 0f;
        if (!_layoutDirty && width == _laidOutWidth) return;
        _laidOutWidth = width;
        _layoutDirty = false;
        LayOut(width);
    }

    /// <summary>Fills <see cref="Lines"/> for a wrap width (0 for none).</summary>
    protected virtual void LayOut(float wrapWidth) => TextLayout.Break(_content, Font, EffectiveFontSize, wrapWidth, Measurer, Lines);

    public override void Draw(DrawList list, in DrawContext ctx)
    {
        if (_content.Length == 0 || RectTransform is not { } rt) return;
        EnsureLayout();
        var rect = rt.Rect;
        var m = LocalToScreen(ctx);
        float lineHeight = LineHeight;
        float blockHeight = Lines.Count * lineHeight;
        int v = (int)Alignment / 3, h = (int)Alignment % 3;
        float top = v switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.YMin + blockHeight,
        };
        var font = Font;
        float size = EffectiveFontSize;
        float leading = (lineHeight - Measurer.LineHeight(font, size)) / 2;
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            float x = h switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            float y = top - i * lineHeight - leading;
            DrawLine(list, ctx, m, line, new Vector2(x, y), font, size);
        }
    }

    /// <summary>Draws one line with its top-left corner at a local point.</summary>
    protected virtual void DrawLine(DrawList list, in DrawContext ctx, in Matrix3x2 m, TextLine line, Vector2 topLeft, Font font, float size)
        => list.AddText(font, size, _content, line.Start, line.Length, m, topLeft, DrawColor, ctx, Effect, EffectColor, EffectDistance);
}
