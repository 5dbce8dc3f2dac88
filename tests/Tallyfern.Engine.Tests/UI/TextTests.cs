/*
 * Checks how text is measured, broken into lines, parsed for markup and turned into draw commands.
 * Label puts one text on a new canvas, and DrawnRuns steps a frame and returns the characters of
 * each text command in drawing order, which shows line breaks and runs together. Expected widths
 * and heights come from the font itself at size 40, the size a label has when none is set, so they
 * do not depend on a particular typeface.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private Text Label(string content, Vector2 size, Action<Text>? setup = null)
    {
        var text = UiFixture.Element(UiFixture.Canvas(), "label", size).With<Text>();
        // Options are applied before the content, so the first layout already sees them.
        setup?.Invoke(text);
        text.Content = content;
        return text;
    }

    private string[] DrawnRuns()
    {
        _t.Host.Step();
        return _t.Host.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawKind.Text)
            .Select(c => c.Text!.Substring(c.TextStart, c.TextLength)).ToArray();
    }

    [Fact]
    public void A_FontSharedByGamesMeasuringAtOnceGivesEachTheWidthsAFreshCopyGives()
    {
        // Games side by side share one font and its kerning and advance tables: measured from several threads at
        // once, every run must come out as a copy of the font nobody else touched measures it.
        var shared = _t.Runtime.Resources.DefaultFont;
        // The copy is built from the same data but has tables of its own, filled by one thread
        // only, which makes it the reference.
        var fresh = new Font("fresh", shared.Data);
        // The fixed seed gives the same 400 strings on each run. Their characters range from the
        // space to U+024F, so the threads meet many characters and kerning pairs for the first
        // time at the same moment.
        var random = new Random(5);
        var runs = Enumerable.Range(0, 400).Select(_ => new string(Enumerable.Range(0, 12)
            .Select(_ => (char)random.Next(32, 0x250)).ToArray())).ToArray();
        var expected = runs.Select(r => fresh.MeasureWidth(r, 40f)).ToArray();
        var measured = new float[8][];
        Parallel.For(0, 8, t => measured[t] = runs.Select(r => shared.MeasureWidth(r, 40f)).ToArray());
        // The floats must match exactly; a tolerance could hide a wrong advance or a lost kerning
        // value.
        foreach (var widths in measured) Assert.Equal(expected, widths);
    }

    [Fact]
    public void LinesBreakAtSpacesWithinTheWidthAndAtEveryNewline()
    {
        var font = _t.Runtime.Resources.DefaultFont;
        float word = font.MeasureWidth("word", 40f);
        // The width is two and a half words, enough for two with their space but not for three.
        // The space at a break belongs to neither line, so the first run ends right after its
        // second word.
        var text = Label("word word word\nlast", new Vector2(word * 2.5f, 500));
        Assert.Equal(["word word", "word", "last"], DrawnRuns());
        var size = text.PreferredSize;
        Assert.Equal(font.MeasureWidth("word word", 40f), size.X, 2);
        Assert.Equal(3 * font.LineHeight(40f), size.Y, 2);

        // A word longer than the line is split; no wrapping keeps one line per paragraph.
        text.Content = "wordwordword";
        // The same width takes two and a half of these words, so the unbroken twelve letters need
        // exactly two lines.
        Assert.Equal(2, text.LineCount);
        text.Wrap = false;
        text.Content = "word word word";
        Assert.Equal(1, text.LineCount);
        Assert.Equal(font.MeasureWidth("word word word", 40f), text.PreferredWidth, 2);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsAndStopsAtTheMinimum()
    {
        var font = _t.Runtime.Resources.DefaultFont;
        var text = Label("a long line that must shrink", new Vector2(300, font.LineHeight(80f) * 3), t =>
        {
            t.BestFit = true;
            t.MinFontSize = 12;
            t.MaxFontSize = 80;
        });
        var size = text.PreferredSize;
        Assert.True(size.X <= 300 && size.Y <= text.RectTransform!.Size.Y);
        _t.Host.Step();
        float chosen = _t.Host.LastFrame.Commands[0].FontSize;
        // Leaving out both 12 and 80 shows that a size was really searched for, not that a limit
        // was returned.
        Assert.InRange(chosen, 13, 79);

        // One size up would not fit.
        var probe = Label(text.Content, text.RectTransform.Size, t => t.FontSize = chosen + 1);
        Assert.True(probe.PreferredSize.Y > text.RectTransform.Size.Y || probe.PreferredSize.X > 300);

        // Nothing fits a 20 × 5 box, so the size stops at the minimum and the text overflows. The
        // first command still belongs to the first label, as the probe's canvas was made later.
        text.RectTransform.SizeDelta = new Vector2(20, 5);
        _t.Host.Step();
        Assert.Equal(12, _t.Host.LastFrame.Commands[0].FontSize);
    }

    [Fact]
    public void RichTextIsParsedIntoColouredSizedAndBoldRuns()
    {
        var runs = new List<TextRun>();
        var shown = RichTextParser.Parse("Get <color=#FF0000>red <b>bold</b></color> <size=60>big</size>!", runs);
        Assert.Equal("Get red bold big!", shown);
        // Starts and lengths count characters of the shown text, with the tags already removed:
        // "red " begins at 4 and "bold" at 8. The first flag tells whether a tag set the colour,
        // and a size of 0 means that no tag set one. The bold run keeps the red of the tag around
        // it.
        Assert.Equal(
        [
            new TextRun(0, 4, false, Color.White, 0, false),
            new TextRun(4, 4, true, Color.Red, 0, false),
            new TextRun(8, 4, true, Color.Red, 0, true),
            new TextRun(12, 1, false, Color.White, 0, false),
            new TextRun(13, 3, false, Color.White, 60, false),
            new TextRun(16, 1, false, Color.White, 0, false),
        ], runs);

        Assert.Equal(Color.Hex("#11223380"), Runs("<color=#11223380>x</color>")[0].Color);
    }

    private static List<TextRun> Runs(string source)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(source, runs);
        return runs;
    }

    /// <summary>
    /// A tag counts only when it is known, well formed and closed, so player-typed angle brackets
    /// survive. Colours need the hex form, sizes a number, and a stray closing tag is plain text.
    /// The last case shows that a tag nested in itself is still consumed.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>never closed", "<color=#FF0000>never closed")]
    [InlineData("a </b> b", "a </b> b")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<i>x</i> 1 < 2 > 0", "<i>x</i> 1 < 2 > 0")]
    [InlineData("<b><b>x</b></b>", "x")]
    public void MarkupThatIsNotOneOfOurTagsStaysAsWritten(string source, string shown) =>
        Assert.Equal(shown, RichTextParser.Parse(source, new List<TextRun>()));

    [Fact]
    public void PlainTextShowsTagsLiterallyUntilRichTextIsTurnedOn()
    {
        const string name = "<color=#FF0000>Admin</color>";
        var text = Label(name, new Vector2(1000, 200));
        Assert.Equal([name], DrawnRuns());
        Assert.Equal(name, text.DisplayedText);

        // Changing the flag alone must rebuild the runs, as the content is not assigned again.
        text.RichText = true;
        Assert.Equal(["Admin"], DrawnRuns());
        var cmd = _t.Host.LastFrame.Commands[0];
        Assert.Equal(Color.Red, cmd.Color);
    }

    [Fact]
    public void RunsOfOneLineShareItsBaselineAndBoldUsesTheBoldFont()
    {
        var text = Label("small <size=80>BIG</size> <b>bold</b>", new Vector2(1000, 300), t => { t.RichText = true; t.Alignment = TextAnchor.UpperLeft; });
        _t.Host.Step();
        var cmds = _t.Host.LastFrame.Commands.ToArray();
        var font = text.Font;
        // A command's Local.Y is the top of its run, with y upwards, so subtracting the ascent for
        // its size gives the baseline. Runs of 40 and 80 have different tops but must agree here.
        float Baseline(DrawCommand c) => c.Local.Y - font.Ascent(c.FontSize);
        Assert.Equal(Baseline(cmds[0]), Baseline(cmds[1]), 2);
        // The tallest run decides where the line begins: with upper alignment its top touches the
        // top of the box. The next check shows that the trailing space of "small " counts towards
        // where BIG starts.
        Assert.Equal(text.RectTransform!.Rect.YMax, cmds[1].Local.Y, 2);
        Assert.Equal(cmds[0].Local.X + font.MeasureWidth("small ", 40f), cmds[1].Local.X, 2);
        Assert.EndsWith("-Bold", cmds[^1].Font!.Name);
    }

    [Fact]
    public void OutlineAndShadowTravelWithTheText()
    {
        Label("hi", new Vector2(200, 100), t =>
        {
            t.Effect = TextEffect.Outline;
            t.EffectColor = Color.Black;
            t.EffectDistance = new Vector2(3, 3);
        });
        _t.Host.Step();
        var c = _t.Host.LastFrame.Commands[0];
        Assert.Equal((TextEffect.Outline, Color.Black, new Vector2(3, 3)), (c.Effect, c.EffectColor, c.EffectDistance));
    }

    [Fact]
    public void A_NameWithABrokenCharacterPairShowsTheBrokenHalvesAsReplacements()
    {
        // In code, not as theory data: the test runner's own serialisation would mend the broken pairs.
        (string Name, string Shown)[] cases =
        [
            ("Ann\uD83D", "Ann\uFFFD"),
            ("\uD83DAnn", "\uFFFDAnn"),
            ("A\uDE00nn\uD83D\uDE00", "A\uFFFDnn\uD83D\uDE00"),
        ];
        var font = _t.Runtime.Resources.DefaultFont;
        foreach (var (name, shown) in cases)
        {
            // Measuring must accept half a pair without throwing, and must not make the name
            // narrower than its plain letters.
            Assert.True(font.MeasureWidth(name, 40f) >= font.MeasureWidth("Ann", 40f));
            var text = Label(name, new Vector2(1000, 200));
            Assert.Equal([shown], DrawnRuns());
            // Only the drawing replaces the broken halves; the stored content stays as it was
            // given.
            Assert.Equal(name, text.Content);
            // Each label has to be gone before the next case, or DrawnRuns would return its text
            // as well.
            GameObject.Destroy(text.GameObject);
            _t.Host.Step();
        }
    }

    [Fact]
    public void A_LongWordOfPairedCharactersIsSplitBetweenThemNeverInside()
    {
        const string smiles = "\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00";
        var font = _t.Runtime.Resources.DefaultFont;
        float one = font.MeasureWidth("\uD83D\uDE00", 40f);
        // The wide box holds two characters a line. The narrow one cannot hold even one, yet each
        // line must still take a whole pair, or the split would cut inside it or never advance.
        foreach (float width in new[] { one * 2.5f, one * 0.5f })
        {
            var text = Label(smiles, new Vector2(width, 2000));
            var runs = DrawnRuns();
            Assert.True(runs.Length > 1);
            // An even length with a valid pair in front rules out a cut after the first half.
            // Joining the runs again proves that no character was lost or doubled.
            Assert.All(runs, r => Assert.True(r.Length % 2 == 0 && char.IsSurrogatePair(r[0], r[1]), $"run '{r}' is cut inside a pair"));
            Assert.Equal(smiles, string.Concat(runs));
            GameObject.Destroy(text.GameObject);
            _t.Host.Step();
        }
    }
}
