namespace Tallyfern.Engine;

/// <summary>An opening markup tag and what it sets.</summary>
internal readonly record struct RichTag(RichTagKind Kind, Color Color, float Size);
