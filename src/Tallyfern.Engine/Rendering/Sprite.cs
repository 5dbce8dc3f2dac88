using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A region of a texture drawn as a picture, with a pivot, a pixels-per-unit scale and, for 9-slicing, borders
/// (left, bottom, right, top in texture pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the top-left corner.</summary>
    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right, top borders for 9-slicing, in texture pixels.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in texture pixels.</summary>
    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>Texture coordinates (0..1) of the region: u0, v0 at the top-left, u1, v1 at the bottom-right.</summary>
    public Rect Uv => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public static Sprite FromTexture(Texture texture, Vector4 border = default) => new(texture, border: border);
}
