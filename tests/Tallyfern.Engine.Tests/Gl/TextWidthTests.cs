using FontStashSharp;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// The engine lays text out from the font file's metrics; the renderer draws it with FontStashSharp. Both must
/// agree on a run's width, or centred and wrapped text would be drawn off its place. FontStashSharp advances
/// glyphs by whole pixels and rounds its bounds up, so a long line may differ by a few pixels, no more.
/// </summary>
public sealed class TextWidthTests
{
    public static TheoryData<string, string, float> Runs => new()
    {
        { "DejaVuSans", "Tallyfern", 40f },
        { "DejaVuSans", "Swipe the letters, find the words", 44f },
        { "Fredoka-SemiBold", "Tallyfern", 188f },
        { "Fredoka-SemiBold", "FERN", 100f },
        { "Fredoka-SemiBold", "WAVE AWAY", 64f },
        { "Nunito-Regular", "Drag across the tiles to spell a word", 44f },
        { "Nunito-Bold", "Level 12 — 3/5", 34f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void FontStashSharpMeasuresRunsAsTheEngineDoes(string fontName, string text, float size)
    {
        using var host = new HeadlessHost();
        var font = host.Runtime.Resources.LoadFont("Fonts/" + fontName);
        Assert.NotNull(font);
        using var system = new FontSystem();
        system.AddFont(font.Data);

        float drawn = system.GetFont(size).MeasureString(text).X;
        float laidOut = font.MeasureWidth(text, size);

        Assert.InRange(drawn, laidOut - 3f, laidOut + 3f);
    }
}
