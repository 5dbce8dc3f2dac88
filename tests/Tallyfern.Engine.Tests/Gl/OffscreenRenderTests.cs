/*
 * Compares pixels of one rendered scene with the colours and text layout expected of it. xUnit
 * builds the OffscreenFrame fixture once for the class, so the tests share a single finished run
 * and only read from it. Each test first skips when no OpenGL context could be made, since there
 * is then no frame to read. Colour probes go through the fixture's canvas-to-pixel lookup, the
 * text test scans the whole frame, and the rest read the run's logged errors and host counters.
 */
using System.Numerics;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>What the MonoGame renderer puts on screen, read back from an offscreen frame.</summary>
public sealed class OffscreenRenderTests(OffscreenFrame frame) : IClassFixture<OffscreenFrame>
{
    /// <summary>
    /// The offsets follow from the scene's sizes. The red square reaches 100 units from its centre,
    /// so 130 is outside. The circle's radius is 200: a point 170 across and 170 up is about 240
    /// away, yet still within its square. The mask reaches 100 and the blue square 200, so 150 is
    /// where only clipping keeps the blue out.
    /// </summary>
    public static TheoryData<string, float, float, string> Probes => new()
    {
        // Canvas point (x, y up) and the colour expected there.
        { "red square, at the top-left of the screen", OffscreenFrame.RedCenter.X, OffscreenFrame.RedCenter.Y, "#FF0000" },
        { "just right of the red square", OffscreenFrame.RedCenter.X + 130, OffscreenFrame.RedCenter.Y, "#FFFFFF" },
        { "the circle's centre", OffscreenFrame.CircleCenter.X, OffscreenFrame.CircleCenter.Y, "#00FF00" },
        { "inside the circle's square but outside the circle", OffscreenFrame.CircleCenter.X + 170, OffscreenFrame.CircleCenter.Y + 170, "#FFFFFF" },
        { "the clipped square, inside its mask", OffscreenFrame.MaskCenter.X, OffscreenFrame.MaskCenter.Y, "#0000FF" },
        { "the clipped square, outside its mask", OffscreenFrame.MaskCenter.X + 150, OffscreenFrame.MaskCenter.Y, "#FFFFFF" },
        { "the clipped square, below its mask", OffscreenFrame.MaskCenter.X, OffscreenFrame.MaskCenter.Y - 150, "#FFFFFF" },
        { "a picture too large to upload, drawn as its plain tint", OffscreenFrame.OversizedCenter.X, OffscreenFrame.OversizedCenter.Y, "#FFEB04" },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void ThePixelHasTheExpectedColour(string where, float x, float y, string hex)
    {
        Skip.If(frame.SkipReason is not null, frame.SkipReason);
        Assert.Equal(0, frame.ExitCode);
        var actual = frame.At(new Vector2(x, y));
        var expected = Color.Hex(hex);
        Assert.True(Near(actual, expected), $"{where}: expected {expected.ToHex()}, got {actual.ToHex()}");
    }

    [SkippableFact]
    public void TextIsDrawnWhereAndAsWideAsTheEngineLaysItOut()
    {
        Skip.If(frame.SkipReason is not null, frame.SkipReason);
        var font = frame.Font;
        float width = font.MeasureWidth(OffscreenFrame.Line, OffscreenFrame.TextSize);
        // The line box is centred on the label's centre, so its top is half a line height above,
        // and the baseline lies one ascent below that top.
        float top = OffscreenFrame.TextCenter.Y + font.LineHeight(OffscreenFrame.TextSize) / 2f;
        float baseline = top - font.Ascent(OffscreenFrame.TextSize);
        float left = OffscreenFrame.TextCenter.X - width / 2f;

        // The box of dark pixels, in canvas units.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var f = frame.Frame;
        for (int py = 0; py < f.Height; py++)
        for (int px = 0; px < f.Width; px++)
        {
            var c = f.GetPixel(px, py);
            // Only the black text is low in all three channels; the coloured shapes each have at
            // least one bright channel. Pale edge pixels are left out too.
            if (c.R > 0.3f || c.G > 0.3f || c.B > 0.3f) continue;
            // Takes the pixel's centre and turns y upwards: row 0 gives 1919 and row 959 gives 1.
            float cx = px * 2f + 1f, cy = 1920f - py * 2f - 1f;
            minX = MathF.Min(minX, cx);
            maxX = MathF.Max(maxX, cx);
            minY = MathF.Min(minY, cy);
            maxY = MathF.Max(maxY, cy);
        }

        // With no dark pixel the bounds keep their starting extremes, min above max, and this
        // fails before the range checks can mislead.
        Assert.True(minX <= maxX, "No text was drawn.");
        // An H sits on the baseline and its stems nearly touch the run's ends (small side bearings).
        Assert.InRange(minX, left - 4, left + width * 0.1f);
        Assert.InRange(maxX, left + width * 0.9f, left + width + 4);
        Assert.InRange(minY, baseline - 4, baseline + 4);
        Assert.InRange(maxY, baseline + 40, top + 4);
    }

    [SkippableFact]
    public void A_PictureTheGpuRefusesIsLoggedOnceAndTheFrameGoesOn()
    {
        Skip.If(frame.SkipReason is not null, frame.SkipReason);
        Assert.Equal(0, frame.ExitCode);
        // The scene is drawn over 12 frames, so a message repeated per frame would fail here.
        Assert.Single(frame.Errors, e => e.Contains("'oversized'", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void SteadyFramesAllocateNothingAndUploadNothing()
    {
        Skip.If(frame.SkipReason is not null, frame.SkipReason);
        Assert.Equal(0, frame.Host.SteadyTextureUploads);
        Assert.Equal(0, frame.Host.SteadyFrameAllocations);
    }

    /// <summary>
    /// The tolerance is about 10 steps of 255 per channel; alpha is not compared.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= 0.04f && MathF.Abs(a.G - b.G) <= 0.04f && MathF.Abs(a.B - b.B) <= 0.04f;
}
