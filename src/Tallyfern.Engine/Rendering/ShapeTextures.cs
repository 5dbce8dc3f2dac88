using System.Collections.Concurrent;
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// White, anti-aliased shapes generated in memory, for tinting: circles (soft-edged ones make shadows and
/// glows) and rounded rectangles, both with 9-slice borders so they stretch into pills and panels without
/// bending their corners, and vertical gradients for backgrounds. Each is made once per process.
/// </summary>
public static class ShapeTextures
{
    private static readonly ConcurrentDictionary<(int, float), Sprite> Circles = new();
    private static readonly ConcurrentDictionary<(int, int, float), Sprite> RoundedRects = new();
    private static readonly ConcurrentDictionary<(Color, Color), Sprite> Gradients = new();

    /// <summary>
    /// A circle <paramref name="diameter"/> pixels across whose edge fades over <paramref name="softness"/> pixels
    /// (1 is a crisp anti-aliased edge). Its borders are its radius: sliced, it stretches into a pill.
    /// </summary>
    public static Sprite Circle(int diameter = 128, float softness = 1f)
    {
        diameter = Math.Max(2, diameter);
        softness = MathF.Max(1f, softness);
        return AskedFor(Circles.GetOrAdd((diameter, softness), static key =>
        {
            var (d, soft) = key;
            float r = d / 2f;
            var texture = Generate(d, d, $"circle {d}", (x, y) => Coverage(r - Vector2.Distance(new Vector2(x, y), new Vector2(r, r)), soft));
            float b = MathF.Floor(r);
            return new Sprite(texture, border: new Vector4(b, b, b, b), name: texture.Name);
        }));
    }

    /// <summary>
    /// A rectangle with corners of <paramref name="radius"/> pixels, 9-sliced at the corners (draw it with
    /// <see cref="ImageType.Sliced"/>; one texture pixel is one canvas unit of corner).
    /// </summary>
    public static Sprite RoundedRect(int radius, float softness = 1f, int padding = 0)
    {
        radius = Math.Max(1, radius);
        softness = MathF.Max(1f, softness);
        padding = Math.Max(0, padding);
        return AskedFor(RoundedRects.GetOrAdd((radius, padding, softness), static key =>
        {
            var (r, pad, soft) = key;
            // The middle strip is a few pixels wide: it is what stretches.
            int size = 2 * (r + pad) + 4;
            float half = size / 2f - pad;
            var texture = Generate(size, size, $"rounded {r}", (x, y) =>
            {
                var q = new Vector2(MathF.Abs(x - size / 2f), MathF.Abs(y - size / 2f)) - new Vector2(half - r);
                float outside = new Vector2(MathF.Max(q.X, 0), MathF.Max(q.Y, 0)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
                return Coverage(-outside, soft);
            });
            float b = r + pad;
            return new Sprite(texture, border: new Vector4(b, b, b, b), name: texture.Name);
        }));
    }

    /// <summary>A shape made once serves every scene: one that a gone scene never drew is decoded ahead again.</summary>
    private static Sprite AskedFor(Sprite shape)
    {
        shape.Texture.AskedForAgain();
        return shape;
    }

    /// <summary>A vertical gradient, top colour to bottom colour, to fill a background.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom)
    {
        return Gradients.GetOrAdd((top, bottom), static key =>
        {
            const int height = 256, width = 4;
            var pixels = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            {
                var c = Color.Lerp(key.Item1, key.Item2, y / (height - 1f));
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    pixels[i] = c.R8;
                    pixels[i + 1] = c.G8;
                    pixels[i + 2] = c.B8;
                    pixels[i + 3] = c.A8;
                }
            }
            var texture = new Texture(width, height, pixels, "gradient");
            // Sample inside the outer half-pixels so the ends are the exact colours.
            var region = new Rect(0.5f, 0.5f, width - 1f, height - 1f);
            return new Sprite(texture, region, name: texture.Name);
        });
    }

    /// <summary>Alpha for a pixel whose centre is <paramref name="inside"/> pixels inside the edge; the fade stays inside the shape.</summary>
    private static float Coverage(float inside, float softness) => Math.Clamp((inside + 0.5f) / softness, 0f, 1f);

    /// <summary>
    /// A white shape of the given coverage, made like a decoded picture: on first use, on a worker in a host that
    /// draws (a large soft circle takes milliseconds), and let go once the GPU has it.
    /// </summary>
    private static Texture Generate(int width, int height, string name, Func<float, float, float> alpha) =>
        new(width, height, () =>
        {
            var pixels = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha(x + 0.5f, y + 0.5f) * 255f);
            }
            return pixels;
        }, name);
}
