namespace Tallyfern.Engine;

/// <summary>The fonts and sizes a label's runs are set in for one layout (best fit may scale every size down).</summary>
internal readonly record struct TextStyleSet(Font Font, Font Bold, float BaseSize, float Scale, ITextMeasurer Measurer)
{
    public Font FontOf(in TextRun run) => run.Bold ? Bold : Font;

    public float SizeOf(in TextRun run) => run.Size > 0f ? run.Size * Scale : BaseSize;
}
