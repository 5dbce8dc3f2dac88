/*
 * Composes a picture from back to front on the canvas passed to Paint: sky, then stars and aurora
 * at night, the sun or moon, clouds by day, and last the ground that the kind selects. The helpers
 * share one random generator, so the order and number of their draws shape the result: adding,
 * removing or moving one random call changes what is painted after it. Colours come from the hue
 * through Hsl and Mix, and later layers hide the lower parts of earlier ones, which is why ridges
 * and shore are filled down to the bottom edge.
 */
using SkiaSharp;

namespace Tallyfern.Content.Pictures;

/// <summary>
/// Paints one calm portrait landscape: a sky gradient, a sun or moon, soft clouds or stars, and layered ridges
/// that fade into the haze with distance. Everything is drawn from a seeded generator, so a chapter always gets
/// the same picture.
/// </summary>
internal sealed class LandscapePainter(int width, int height, LandscapeKind kind, float baseHue, int seed)
{
    /// <summary>
    /// The state carries on between calls, so a second Paint on the same instance continues the
    /// sequence. Repeating a picture takes a new instance with the same seed.
    /// </summary>
    private readonly Random random = new(seed);

    /// <summary>Dunes keep to the warm sand colours whatever the chapter's hue; other scenes take it as it is.</summary>
    private readonly float hue = kind == LandscapeKind.Dunes ? 16 + baseHue % 20 : baseHue;

    private bool IsNight => kind == LandscapeKind.NightSky;

    public void Paint(SKCanvas canvas)
    {
        var skyTop = IsNight ? Hsl(hue + 200, 0.45f, 0.16f) : Hsl(hue, 0.5f, 0.72f);
        var skyLow = IsNight ? Hsl(hue + 240, 0.4f, 0.34f) : Hsl(hue + 25, 0.6f, 0.9f);
        // The horizon lies between 50% and 62% of the height: 500 to 620 for a height of 1000.
        var horizon = height * (0.5f + (float)random.NextDouble() * 0.12f);

        using (var sky = new SKPaint())
        {
            // The gradient ends at the horizon, and Clamp carries skyLow on to the bottom, so the
            // whole canvas has a colour before the ground is drawn.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon), [skyTop, skyLow], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sky);
        }

        if (IsNight)
        {
            DrawStars(canvas, horizon);
            DrawAurora(canvas, horizon);
        }

        // Drawn after the stars and aurora so that the moon covers them, and before the clouds so
        // that they can veil the sun.
        DrawSun(canvas, horizon);
        if (!IsNight)
        {
            DrawClouds(canvas, horizon);
        }

        switch (kind)
        {
            case LandscapeKind.Lake:
                // The far ridges are filled to the bottom edge, so the water must follow to cover
                // them below the horizon. The single front ridge then forms the near bank over the
                // water.
                DrawRidges(canvas, horizon, skyLow, layers: 3, roughness: 0.6f, top: horizon - height * 0.16f, bottom: horizon);
                DrawWater(canvas, horizon, skyTop, skyLow);
                DrawRidges(canvas, height * 0.86f, skyLow, layers: 1, roughness: 0.2f, top: height * 0.82f, bottom: height * 0.9f, front: true);
                break;
            case LandscapeKind.Seaside:
                DrawWater(canvas, horizon, skyTop, skyLow);
                DrawShore(canvas, skyLow);
                break;
            case LandscapeKind.Mountains:
                DrawRidges(canvas, horizon, skyLow, layers: 5, roughness: 0.75f, top: horizon - height * 0.2f, bottom: height * 0.95f);
                break;
            case LandscapeKind.PineForest:
                DrawRidges(canvas, horizon, skyLow, layers: 4, roughness: 0.4f, top: horizon - height * 0.1f, bottom: height * 0.95f, trees: true);
                break;
            case LandscapeKind.Dunes:
                DrawRidges(canvas, horizon, skyLow, layers: 5, roughness: 0.15f, top: horizon - height * 0.05f, bottom: height * 0.97f, smooth: true);
                break;
            // RollingHills and NightSky both land here, and the flowers are for the hills alone.
            default:
                DrawRidges(canvas, horizon, skyLow, layers: 5, roughness: 0.3f, top: horizon - height * 0.08f, bottom: height * 0.97f, smooth: true);
                if (kind == LandscapeKind.RollingHills)
                {
                    DrawFlowers(canvas, height * 0.8f);
                }

                break;
        }
    }

    private void DrawSun(SKCanvas canvas, float horizon)
    {
        var x = width * (0.2f + (float)random.NextDouble() * 0.6f);
        // The centre stays at 25% to 60% of the way down to the horizon, so ridges that rise above
        // the horizon still leave room for it.
        var y = horizon * (0.25f + (float)random.NextDouble() * 0.35f);
        var radius = width * (IsNight ? 0.07f : 0.1f);
        var core = IsNight ? new SKColor(250, 248, 235) : Hsl(hue + 40, 0.9f, 0.93f);
        using var glow = new SKPaint { IsAntialias = true };
        // The glow fades to zero alpha exactly at the edge of its circle, so no rim shows.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius * 3.2f, [core.WithAlpha(150), core.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius * 3.2f, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = core };
        canvas.DrawCircle(x, y, radius, disc);
    }

    private void DrawClouds(SKCanvas canvas, float horizon)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        var count = 3 + random.Next(4);
        for (var i = 0; i < count; i++)
        {
            var cx = (float)random.NextDouble() * width;
            var cy = horizon * (0.1f + (float)random.NextDouble() * 0.6f);
            var w = width * (0.18f + (float)random.NextDouble() * 0.25f);
            for (var puff = 0; puff < 4; puff++)
            {
                // Puffs sit at -1.5, -0.5, 0.5 and 1.5 steps of 0.35w around cx, with every second
                // one raised. Each is 0.6w wide, so neighbours overlap and read as one cloud.
                canvas.DrawOval(cx + (puff - 1.5f) * w * 0.35f, cy - (puff % 2) * w * 0.08f, w * 0.3f, w * 0.12f, paint);
            }
        }
    }

    private void DrawStars(SKCanvas canvas, float horizon)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 160; i++)
        {
            var x = (float)random.NextDouble() * width;
            // The power crowds stars towards the top: a draw of 0.5 lands at about 0.33 of the
            // horizon's height.
            var y = (float)Math.Pow(random.NextDouble(), 1.6) * horizon;
            paint.Color = SKColors.White.WithAlpha((byte)(80 + random.Next(170)));
            canvas.DrawCircle(x, y, 0.6f + (float)random.NextDouble() * 1.6f, paint);
        }
    }

    private void DrawAurora(SKCanvas canvas, float horizon)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.05f };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 28);
        for (var band = 0; band < 3; band++)
        {
            using var path = new SKPath();
            var baseY = horizon * (0.2f + band * 0.13f);
            var phase = (float)random.NextDouble() * 6;
            // The band starts left of the picture and runs past its right side, so the ends of the
            // stroke stay out of view.
            path.MoveTo(-20, baseY);
            for (var x = 0; x <= width + 20; x += 20)
            {
                path.LineTo(x, baseY + MathF.Sin(x / (float)width * 5 + phase) * height * 0.04f);
            }

            paint.Color = Hsl(hue + 120 + band * 30, 0.7f, 0.6f).WithAlpha(70);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Ridges from the far haze to the near ground, each a sum of slow waves, darker as they come closer.</summary>
    private void DrawRidges(SKCanvas canvas, float horizon, SKColor haze, int layers, float roughness, float top, float bottom,
        bool smooth = false, bool trees = false, bool front = false)
    {
        for (var layer = 0; layer < layers; layer++)
        {
            // Depth runs from 0 for the farthest layer to 1 for the nearest, so five layers give
            // 0, 0.25, 0.5, 0.75 and 1. A single layer counts as nearest, which also avoids
            // dividing zero by zero.
            var depth = layers == 1 ? 1f : layer / (float)(layers - 1);
            var ground = front ? Hsl(hue + 90, 0.35f, 0.3f) : Hsl(hue + 70 + depth * 40, 0.35f + depth * 0.15f, 0.55f - depth * 0.28f);
            if (IsNight)
            {
                ground = Hsl(hue + 220, 0.3f, 0.2f - depth * 0.08f);
            }
            else if (kind == LandscapeKind.Dunes)
            {
                ground = Hsl(hue + depth * 8, 0.55f, 0.72f - depth * 0.22f);
            }

            // The farthest ridge is 65% haze and the nearest is pure ground colour.
            var color = Mix(haze, ground, 0.35f + 0.65f * depth);
            // The nearest of several ridges rests three quarters of the way from top to bottom,
            // while a single one rests halfway: the lake's bank, between 0.82 and 0.9, sits at
            // 0.86 of the height.
            var baseY = top + (bottom - top) * (layers == 1 ? 0.5f : depth * 0.75f);
            var amplitude = height * (0.02f + roughness * 0.06f) * (1 - depth * 0.45f);
            // ToList is essential: left lazy, the query would draw new random waves for each x and
            // turn the ridge into noise. Higher frequencies weigh less (1, 1/2, 1/3, 1/4), so they
            // only add detail.
            var waves = Enumerable.Range(0, 4).Select(w => (Frequency: (w + 1) * (0.6f + (float)random.NextDouble()) * (smooth ? 0.7f : 1.1f), Phase: (float)random.NextDouble() * 6.3f, Weight: 1f / (w + 1))).ToList();

            using var path = new SKPath();
            path.MoveTo(0, height);
            var points = new List<SKPoint>();
            for (var x = 0; x <= width; x += 6)
            {
                var t = x / (float)width;
                var y = 0f;
                foreach (var (frequency, phase, weight) in waves)
                {
                    var wave = MathF.Sin(t * frequency * MathF.PI * 2 + phase);
                    // The absolute value puts a sharp crest where a rough wave crosses zero. At
                    // roughness 0.75 the term is 1 at zero but -0.25 and -0.75 at the sine's two
                    // extremes; at 0.2 the sine dominates and the ridge stays rounded.
                    y += weight * (smooth ? wave : 1 - 2 * MathF.Abs(wave) * roughness + wave * (1 - roughness));
                }

                // The canvas's y axis points down, so subtracting lifts the crests. The points are
                // kept because DrawPines plants trees on them.
                points.Add(new SKPoint(x, baseY - y * amplitude));
            }

            foreach (var point in points)
            {
                path.LineTo(point);
            }

            path.LineTo(width, height);
            path.Close();
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            canvas.DrawPath(path, paint);

            // The farthest ridge stays bare. Trees go in before the next layer, so a nearer ridge
            // can hide them.
            if (trees && layer >= 1)
            {
                DrawPines(canvas, points, color, depth);
            }
        }
    }

    /// <summary>A scatter of small blossoms on the nearest meadow, denser and larger towards the bottom.</summary>
    private void DrawFlowers(SKCanvas canvas, float from)
    {
        using var paint = new SKPaint { IsAntialias = true };
        SKColor[] colours = [SKColors.White, Hsl(hue + 180, 0.8f, 0.8f), Hsl(50, 0.9f, 0.7f), Hsl(hue + 300, 0.7f, 0.8f)];
        for (var i = 0; i < 220; i++)
        {
            // The square root pushes values towards 1, so a draw of 0.25 becomes 0.5. The same t
            // sets place and size, from radius 1.2 at the top to 4.4 at the bottom.
            var t = (float)Math.Sqrt(random.NextDouble());
            var y = from + t * (height - from);
            var x = (float)random.NextDouble() * width;
            paint.Color = colours[random.Next(colours.Length)].WithAlpha((byte)(120 + random.Next(100)));
            canvas.DrawCircle(x, y, 1.2f + t * 3.2f, paint);
        }
    }

    private void DrawPines(SKCanvas canvas, List<SKPoint> ridge, SKColor color, float depth)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Mix(color, SKColors.Black, 0.12f) };
        var size = height * (0.025f + depth * 0.045f);
        // The step is drawn afresh for each tree: 2 to 5 ridge points, which at 6 px apart means
        // 12 to 30 px.
        for (var i = 0; i < ridge.Count; i += 2 + random.Next(4))
        {
            var p = ridge[i];
            var h = size * (0.7f + (float)random.NextDouble() * 0.6f);
            using var tree = new SKPath();
            tree.MoveTo(p.X, p.Y - h);
            // The base sits 2 px below the ridge point so that no gap shows under the tree.
            tree.LineTo(p.X - h * 0.28f, p.Y + 2);
            tree.LineTo(p.X + h * 0.28f, p.Y + 2);
            tree.Close();
            canvas.DrawPath(tree, paint);
        }
    }

    private void DrawWater(SKCanvas canvas, float horizon, SKColor skyTop, SKColor skyLow)
    {
        using (var water = new SKPaint())
        {
            // The sky's colours are mirrored, with the low sky at the horizon and the top sky at
            // the bottom, each tinted towards a water hue.
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, height),
                [Mix(skyLow, Hsl(hue + 180, 0.55f, 0.62f), 0.45f), Mix(skyTop, Hsl(hue + 190, 0.55f, 0.38f), 0.65f)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, horizon, width, height - horizon, water);
        }

        using var ripple = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(45), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        for (var i = 0; i < 40; i++)
        {
            var y = horizon + (float)Math.Pow(random.NextDouble(), 1.5) * (height - horizon);
            var x = (float)random.NextDouble() * width;
            // This is half the ripple's length. It grows towards the viewer, and the added 40
            // keeps ripples at the horizon from shrinking to nothing. With 500 px of water the
            // factor runs from 0.08 to 1.08.
            var w = width * (0.03f + (float)random.NextDouble() * 0.12f) * (y - horizon + 40) / (height - horizon);
            canvas.DrawLine(x - w, y, x + w, y, ripple);
        }
    }

    private void DrawShore(SKCanvas canvas, SKColor haze)
    {
        using var path = new SKPath();
        var start = height * (0.78f + (float)random.NextDouble() * 0.06f);
        path.MoveTo(0, height);
        path.LineTo(0, start);
        // The control points pull the waterline up and then down, and it ends on the right
        // slightly lower than it began.
        path.CubicTo(width * 0.3f, start - height * 0.05f, width * 0.6f, start + height * 0.08f, width, start + height * 0.02f);
        path.LineTo(width, height);
        path.Close();
        using var sand = new SKPaint { IsAntialias = true, Color = Mix(haze, Hsl(hue + 35, 0.5f, 0.78f), 0.8f) };
        canvas.DrawPath(path, sand);
        // The foam strokes the sand's own path and must come after the fill, which would otherwise
        // cover the inner half of the stroke.
        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColors.White.WithAlpha(150) };
        canvas.DrawPath(path, foam);
    }

    /// <summary>
    /// Blends from a at t = 0 to b at t = 1, dropping fractions: 200 and 100 at 0.25 give 175. Keep
    /// t within that range, since nothing clamps it. The source alphas are ignored and the result
    /// is opaque.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t));

    /// <summary>
    /// The double remainder wraps any finite hue into 0 to 360, so callers can add offsets freely:
    /// 400 becomes 40 and -30 becomes 330. Saturation and lightness arrive as fractions, while
    /// FromHsl takes percentages.
    /// </summary>
    private static SKColor Hsl(float hue, float saturation, float lightness) =>
        SKColor.FromHsl(((hue % 360) + 360) % 360, Math.Clamp(saturation, 0, 1) * 100, Math.Clamp(lightness, 0, 1) * 100);
}
