using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>A drop shadow: offset (positive <see cref="OffsetDown"/> moves it down the screen), blur radius and colour, in reference units.</summary>
public readonly record struct ShadowStyle(float OffsetX, float OffsetDown, float Blur, Color Color);
