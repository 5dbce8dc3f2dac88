using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// The soft drop shadows of the look. Most textures carry their own shadow baked in; these values are for
/// shadows drawn separately (the soft shadow blob under a tile or a chest, text shadows).
/// </summary>
public static class Shadows
{
    public static readonly ShadowStyle Tile = new(0f, 8f, 16f, Color.Hex("#1E1A33").WithAlpha(0.22f));
    public static readonly ShadowStyle Button = new(0f, 10f, 14f, Color.Hex("#1E1A33").WithAlpha(0.25f));
    public static readonly ShadowStyle Dialog = new(0f, 18f, 40f, Color.Hex("#1E1A33").WithAlpha(0.30f));
    public static readonly ShadowStyle Text = new(0f, 4f, 0f, Color.Hex("#1E1A33").WithAlpha(0.35f));
    public static readonly ShadowStyle Icon = new(0f, 6f, 10f, Color.Hex("#1E1A33").WithAlpha(0.25f));
}
