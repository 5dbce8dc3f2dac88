using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A label: text in a font and size, aligned in the element's rectangle and wrapped at its width, optionally shrunk
/// to fit (best fit) and optionally marked up (rich text). Text is shown literally unless <see cref="RichText"/> is on,
/// so names and messages from outside can never inject markup. The lines are laid out again only when the text, its
/// look or the rectangle changes.
/// </summary>
public class Text : Graphic
{
    private string _content = "";
    private string _display = "";
    private Font? _font;
    private Font? _boldFont;
    private float _fontSize = 40f;
    private bool _wrap = true;
    private bool _richText;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private float _maxFontSize;
    private float _lineSpacing = 1f;
    private float _laidOutWidth = -1f;
    private float _laidOutHeight = -1f;
    private float _effectiveSize;
    private bool _layoutDirty = true;
    private bool _parseDirty = true;
    private readonly List<TextRun> _runs = new();
    private readonly List<(float Height, float Ascent)> _lineMetrics = new();
    protected readonly List<TextLine> Lines = new();

    /// <summary>The text as given (with its tags, in rich-text mode).</summary>
    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (ReferenceEquals(_content, value) || _content == value) return;
            _content = value;
            _parseDirty = true;
            Invalidate();
        }
    }

    /// <summary>The text as shown: the content without its tags in rich-text mode, the content itself otherwise.</summary>
    public string DisplayedText
    {
        get
        {
            EnsureParsed();
            return _display;
        }
    }

    /// <summary>The font; the default body font when none is set.</summary>
    public Font Font
    {
        get => _font ??= Runtime.Current.Resources.DefaultFont;
        set
        {
            _font = value;
            _boldFont = null;
            Invalidate();
        }
    }

    /// <summary>The font of bold runs; by default the font's "-Bold" sibling when one ships, else the font itself.</summary>
    public Font BoldFont
    {
        get => _boldFont ??= Runtime.Current.Resources.LoadFont(Font.Name + "-Bold") ?? Font;
        set
        {
            _boldFont = value;
            Invalidate();
        }
    }

    /// <summary>Size in canvas units (the distance from ascent to descent).</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (_fontSize == value) return;
            _fontSize = value;
            Invalidate();
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wraps lines at the rectangle's width; when off, lines run past it.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            Invalidate();
        }
    }

    /// <summary>Reads &lt;color=#RRGGBB&gt;, &lt;size=N&gt; and &lt;b&gt; tags. Off by default: text from outside must stay literal.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _parseDirty = true;
            Invalidate();
        }
    }

    /// <summary>Shrinks the text (between the minimum and maximum size) until it fits the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set
        {
            _bestFit = value;
            Invalidate();
        }
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set
        {
            _minFontSize = float.IsFinite(value) ? MathF.Max(1f, value) : 1f;
            Invalidate();
        }
    }

    /// <summary>The largest best-fit size; the font size when not set (0).</summary>
    public float MaxFontSize
    {
        get => _maxFontSize > 0f ? _maxFontSize : _fontSize;
        set
        {
            _maxFontSize = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            Invalidate();
        }
    }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = value;
            Invalidate();
        }
    }

    /// <summary>An outline or drop shadow, drawn by the backend around each glyph.</summary>
    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>Shadow offset, or outline thickness, in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, -2f);

    /// <summary>The size of the laid-out text, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout();
            float w = 0, h = 0;
            for (int i = 0; i < Lines.Count; i++)
            {
                w = MathF.Max(w, Lines[i].Width);
                h += _lineMetrics[i].Height;
            }
            return new Vector2(w, h);
        }
    }

    /// <summary>The width of the text on one line per paragraph, at the font size: what a layout wants to give it.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var style = Style(_fontSize);
            var measure = new RunMeasure(_display, _runs, style);
            float w = 0f;
            int start = 0;
            for (int i = 0; i <= _display.Length; i++)
            {
                if (i < _display.Length && _display[i] != '\n') continue;
                w = MathF.Max(w, measure.Measure(start, i - start));
                start = i + 1;
            }
            return w;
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

    /// <summary>The size the text is drawn at (best fit may shrink it).</summary>
    public float EffectiveFontSize
    {
        get
        {
            EnsureLayout();
            return _effectiveSize;
        }
    }

    /// <summary>The height of a line at the drawn size (lines with larger marked-up runs are taller).</summary>
    protected float LineHeight => Measurer.LineHeight(Font, EffectiveFontSize) * _lineSpacing;

    protected ITextMeasurer Measurer => Runtime.Current.Resources.TextMeasurer;

    /// <summary>Marks the layout stale (subclasses call this when something they lay out by changes).</summary>
    protected void InvalidateLayout() => Invalidate();

    private void Invalidate()
    {
        _layoutDirty = true;
        if (Awoken && RectTransform is { } rt) LayoutRunner.MarkParentsDirty(rt);
    }

    private void EnsureParsed()
    {
        if (!_parseDirty) return;
        _parseDirty = false;
        if (_richText) _display = RichTextParser.Parse(_content, _runs);
        else
        {
            _display = _content;
            _runs.Clear();
            if (_content.Length > 0) _runs.Add(new TextRun(0, _content.Length, false, Color.White, 0f, false));
        }
        _display = WithoutBrokenPairs(_display);
    }

    /// <summary>
    /// The text with each half of a broken character pair (a name from outside may hold one) replaced by U+FFFD, so
    /// the backend's rasteriser, which refuses such text, can draw it. The length stays, so the runs still fit.
    /// </summary>
    private static string WithoutBrokenPairs(string text)
    {
        int i = 0;
        for (; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1])) { i++; continue; }
            break;
        }
        if (i >= text.Length) return text;
        var chars = text.ToCharArray();
        for (; i < chars.Length; i++)
        {
            if (!char.IsSurrogate(chars[i])) continue;
            if (i + 1 < chars.Length && char.IsSurrogatePair(chars[i], chars[i + 1])) { i++; continue; }
            chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    private TextStyleSet Style(float size) =>
        new(Font, _richText ? BoldFont : Font, size, _fontSize > 0f ? size / _fontSize : 1f, Measurer);

    protected void EnsureLayout()
    {
        var rect = RectTransform?.Rect ?? Rect.Zero;
        float width = _wrap ? rect.Width : 0f;
        float height = _bestFit ? rect.Height : 0f;
        if (!_layoutDirty && !_parseDirty && width == _laidOutWidth && height == _laidOutHeight) return;
        EnsureParsed();
        _laidOutWidth = width;
        _laidOutHeight = height;
        _layoutDirty = false;
        if (!_bestFit)
        {
            _effectiveSize = _fontSize;
            LayOut(width);
            return;
        }
        // The largest whole size that fits, found by halving the range; the minimum when nothing fits.
        int lo = (int)MathF.Ceiling(MathF.Min(_minFontSize, MaxFontSize)), hi = (int)MathF.Floor(MaxFontSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            _effectiveSize = mid;
            LayOut(width);
            if (Fits(rect)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        _effectiveSize = best;
        LayOut(width);
    }

    private bool Fits(Rect rect)
    {
        float h = 0f;
        for (int i = 0; i < Lines.Count; i++)
        {
            if (Lines[i].Width > rect.Width + 0.01f) return false;
            h += _lineMetrics[i].Height;
        }
        return h <= rect.Height + 0.01f;
    }

    /// <summary>Fills <see cref="Lines"/> for a wrap width (0 for none) at the effective size.</summary>
    protected virtual void LayOut(float wrapWidth)
    {
        var style = Style(_effectiveSize);
        var measure = new RunMeasure(_display, _runs, style);
        TextLayout.Break(_display, wrapWidth, ref measure, Lines);
        _lineMetrics.Clear();
        var m = style.Measurer;
        for (int i = 0; i < Lines.Count; i++)
        {
            float size = LargestSizeOn(Lines[i], style);
            _lineMetrics.Add((m.LineHeight(style.Font, size) * _lineSpacing, m.Ascent(style.Font, size)));
        }
    }

    private float LargestSizeOn(TextLine line, in TextStyleSet style)
    {
        float size = style.BaseSize;
        if (!_richText) return size;
        int end = line.Start + line.Length;
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i];
            if (r.Start < end && r.Start + r.Length > line.Start) size = MathF.Max(size, style.SizeOf(r));
        }
        return size;
    }

    public override void Draw(DrawList list, in DrawContext ctx)
    {
        if (_content.Length == 0 || RectTransform is not { } rt) return;
        EnsureLayout();
        var rect = rt.Rect;
        var m = LocalToScreen(ctx);
        float blockHeight = 0f;
        for (int i = 0; i < _lineMetrics.Count; i++) blockHeight += _lineMetrics[i].Height;
        int v = (int)Alignment / 3, h = (int)Alignment % 3;
        float top = v switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.YMin + blockHeight,
        };
        var style = Style(_effectiveSize);
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var (lineHeight, ascent) = _lineMetrics[i];
            float x = h switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            float natural = lineHeight / (_lineSpacing == 0f ? 1f : _lineSpacing);
            float lineTop = top - (lineHeight - natural) / 2;
            if (_richText) DrawRuns(list, ctx, m, line, x, lineTop, ascent, style);
            else DrawLine(list, ctx, m, line, new Vector2(x, lineTop), style.Font, style.BaseSize);
            top -= lineHeight;
        }
    }

    private void DrawRuns(DrawList list, in DrawContext ctx, in Matrix3x2 m, TextLine line, float x, float lineTop, float lineAscent, in TextStyleSet style)
    {
        int end = line.Start + line.Length;
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            int a = Math.Max(line.Start, run.Start), b = Math.Min(end, run.Start + run.Length);
            if (b <= a) continue;
            var font = style.FontOf(run);
            float size = style.SizeOf(run);
            // Runs of different sizes share the line's baseline.
            float y = lineTop - (lineAscent - Measurer.Ascent(font, size));
            var color = run.HasColor ? new Color(run.Color.R, run.Color.G, run.Color.B, run.Color.A * Color.A) * Tint : DrawColor;
            list.AddText(font, size, _display, a, b - a, m, new Vector2(x, y), color, ctx, Effect, EffectColor, EffectDistance);
            x += Measurer.MeasureWidth(font, _display.AsSpan(a, b - a), size);
        }
    }

    /// <summary>Draws one line with its top-left corner at a local point.</summary>
    protected virtual void DrawLine(DrawList list, in DrawContext ctx, in Matrix3x2 m, TextLine line, Vector2 topLeft, Font font, float size)
        => list.AddText(font, size, _display, line.Start, line.Length, m, topLeft, DrawColor, ctx, Effect, EffectColor, EffectDistance);

    protected internal override void Awake()
    {
        base.Awake();
        if (RectTransform is { } rt) LayoutRunner.MarkParentsDirty(rt);
    }
}
