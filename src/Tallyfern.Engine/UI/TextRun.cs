namespace Tallyfern.Engine;

/// <summary>
/// A stretch of shown text with one look: its colour (when a tag gave one), its size (0 for the label's own) and
/// whether it is bold.
/// </summary>
public readonly record struct TextRun(int Start, int Length, bool HasColor, Color Color, float Size, bool Bold);
