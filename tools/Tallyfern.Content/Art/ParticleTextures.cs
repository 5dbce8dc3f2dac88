/*
 * Adds recipes for small white effects whose shape lies in their alpha, all marked tintable. The
 * callbacks run only when a recipe is drawn, and their coordinates assume the sizes listed beside
 * them. Most are plain fills; the light rays need a separate layer so that a radial fade can be
 * applied to them alone.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>White, tint-friendly particles: sparks, soft dots, small stars, confetti and a burst of light rays.</summary>
internal static class ParticleTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        list.Add(new("spark", 128, 128, DrawSpark, Tintable: true));
        list.Add(new("particle_dot", 64, 64, c =>
        {
            // The radius is half the texture, so the dot is fully clear at its edge. Alpha falls
            // to 140 by radius 11.2, leaving a small bright core.
            using var p = Fill(Radial(32, 32, 32, [SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f]));
            c.DrawCircle(32, 32, 32, p);
        }, Tintable: true));
        list.Add(new("particle_star", 64, 64, c =>
        {
            using var path = Shapes.Star(32, 33, 27, 13);
            using var p = Fill(SKColors.White);
            RoundedFill(c, path, p, 4);
        }, Tintable: true));
        list.Add(new("confetti", 36, 22, c => { using var p = Fill(SKColors.White); c.DrawRoundRect(new SKRect(2, 2, 34, 20), 4, 4, p); }, Tintable: true));
        list.Add(new("light_rays", 512, 512, DrawRays, Tintable: true));
    }

    private static void DrawSpark(SKCanvas c)
    {
        using var glow = Fill(Radial(64, 64, 64, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]));
        c.DrawCircle(64, 64, 64, glow);
        using var sparkle = Shapes.Sparkle(64, 64, 60, 0.14f);
        using var white = Fill(SKColors.White);
        c.DrawPath(sparkle, white);
        using var small = Shapes.Sparkle(64, 64, 30, 0.2f);
        c.Save();
        // The smaller sparkle has half the size and is turned about the shared centre, so its
        // points lie between the directions of the upright one.
        c.RotateDegrees(45, 64, 64);
        using var soft = Fill(SKColors.White.WithAlpha(200));
        c.DrawPath(small, soft);
        c.Restore();
    }

    private static void DrawRays(SKCanvas c)
    {
        const float cx = 256, cy = 256;
        const int rays = 14;
        using var layer = new SKPaint();
        // The layer holds only the rays, so the fade further down cannot erase anything already on
        // the canvas.
        c.SaveLayer(layer);
        using var white = Fill(SKColors.White.WithAlpha(230));
        for (var i = 0; i < rays; i++)
        {
            var a = i * 2 * Math.PI / rays;
            // This is a half-angle of about 7 degrees. Rays start every 25.7 degrees and are 14.1
            // wide, leaving gaps of about 11.6.
            var spread = Math.PI / rays * 0.55;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            // Length 300 carries the flat ray ends past radius 256, where the fade is already
            // clear, so the cut is never seen.
            ray.LineTo(cx + (float)(Math.Cos(a - spread) * 300), cy + (float)(Math.Sin(a - spread) * 300));
            ray.LineTo(cx + (float)(Math.Cos(a + spread) * 300), cy + (float)(Math.Sin(a + spread) * 300));
            ray.Close();
            c.DrawPath(ray, white);
        }
        // Fade the rays out towards the edge.
        using var fade = Fill(Radial(cx, cy, 256, [SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]));
        // DstIn keeps what is drawn and multiplies it by the fade's alpha; the fade's colour has
        // no effect. At radius 115 a ray of alpha 230 drops to about 108.
        fade.BlendMode = SKBlendMode.DstIn;
        c.DrawRect(new SKRect(0, 0, 512, 512), fade);
        c.Restore();
    }
}
