namespace Tallyfern.Engine;

/// <summary>Where a runtime finds its resources and keeps its data, and how it measures text.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder holding the shipped resources (the assets/ folder).</summary>
    public required string ResourceRoot { get; init; }

    /// <summary>The folder for preferences, records, logs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The design canvas every screen is laid out on.</summary>
    public float CanvasWidth { get; init; } = 1080f;

    public float CanvasHeight { get; init; } = 1920f;

    /// <summary>Canvas units per world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public ITextMeasurer? TextMeasurer { get; init; }
}
