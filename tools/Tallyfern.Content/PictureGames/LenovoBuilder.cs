using System.Text.Json;
using SkiaSharp;
using Tallyfern.Content.Art;
using Tallyfern.Game.MiniGames.Lenovo;
using G = Tallyfern.Game.MiniGames.Lenovo.LenovoBoardGeometry;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// Lenovo's pieces and levels from the target recipes. Each part is its own picture, trimmed to its bounds, and
/// its answer is the centre of those bounds in the target, so data and pictures agree by construction. A level
/// is one target with all its parts plus one to three decoys (parts of other targets, never of a kind the target
/// has), laid out in a 3 × 2 grid below the target, turned 5° to 30° and scaled to fit their cell. The first level
/// is the guide's: the house's walls and roof where the guide hands start, and one decoy. Every other target has
/// one level, so a player meets every word once before the game's shuffle brings one back.
/// </summary>
internal static class LenovoBuilder
{
    private const int Columns = 3;
    private const int Rows = 2;
    private const float Margin = 14f;
    private const float MinTurn = 5f;
    private const float MinPieceScale = 0.6f;
    private const float CellWidth = (G.PiecesRight - G.PiecesLeft) / Columns;
    private const float CellHeight = (G.PiecesTop - G.PiecesBottom) / Rows;

    public sealed record PartPicture(string Name, SKBitmap Bitmap, float X, float Y);

    /// <summary>
    /// Every target's parts, trimmed. A target whose largest part would not fit a cell at the smallest scale the
    /// board lays pieces at is drawn smaller as a whole, about the square's centre, so its parts still fit together.
    /// </summary>
    public static Dictionary<LenovoRecipes.Target, List<PartPicture>> Draw()
    {
        var parts = new Dictionary<LenovoRecipes.Target, List<PartPicture>>();
        foreach (var target in LenovoRecipes.Targets)
        {
            var list = DrawParts(target, 1f);
            float fit = list.Min(p => FitScale(p.Bitmap));
            if (fit < 1f)
            {
                foreach (var p in list) p.Bitmap.Dispose();
                // A little below the exact fit: anti-aliased edges make the drawn picture a pixel or two larger.
                list = DrawParts(target, MathF.Floor(fit * 0.98f * 50f) / 50f);
            }
            parts[target] = list;
        }
        return parts;
    }

    private static List<PartPicture> DrawParts(LenovoRecipes.Target target, float scale)
    {
        var list = new List<PartPicture>();
        foreach (var part in target.Parts)
        {
            using var full = new SKBitmap(LenovoRecipes.Side, LenovoRecipes.Side, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(full))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale, scale, LenovoRecipes.Side / 2f, LenovoRecipes.Side / 2f);
                part.Draw(canvas);
            }
            var bounds = Bounds(full);
            var trimmed = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            full.ExtractSubset(trimmed, bounds);
            var copy = trimmed.Copy();
            trimmed.Dispose();
            list.Add(new PartPicture(part.Name, copy, bounds.MidX - LenovoRecipes.Side / 2f, LenovoRecipes.Side / 2f - bounds.MidY));
        }
        return list;
    }

    /// <summary>The largest scale (1 at most) at which the picture, turned the least a piece turns, fits a cell at the smallest piece scale.</summary>
    private static float FitScale(SKBitmap bitmap)
    {
        float r = MinTurn * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        float w = bitmap.Width * cos + bitmap.Height * sin, h = bitmap.Width * sin + bitmap.Height * cos;
        return MathF.Min(1f, MathF.Min((CellWidth - Margin) / MinPieceScale / w, (CellHeight - Margin) / MinPieceScale / h));
    }

    public static LenovoLevels Build(Dictionary<LenovoRecipes.Target, List<PartPicture>> parts, Random random)
    {
        var levels = new LenovoLevels();
        var house = LenovoRecipes.Targets.First(t => t.Word == "HOUSE");
        var guideAnswers = parts[house].Take(2).ToList();
        var decoy = parts[LenovoRecipes.Targets.First(t => t.Word == "CAR")].First(p => p.Name == "car_wheel");
        var guide = new LenovoLevelConfig { word = house.Word, answers = [.. guideAnswers.Select(Answer)] };
        guide.pieces.Add(Piece(guideAnswers[0], G.GuideHand1X, G.GuideHand1Y, 8f, 0.6f));
        guide.pieces.Add(Piece(guideAnswers[1], G.GuideHand2X, G.GuideHand2Y, -8f, 0.6f));
        guide.pieces.Add(Piece(decoy, 0f, -760f, 12f, 0.8f));
        levels.levels.Add(guide);

        foreach (var target in LenovoRecipes.Targets.Where(t => t != house))
        {
            var answers = parts[target];
            int decoys = Math.Min(1 + random.Next(3), Columns * Rows - answers.Count);
            var kinds = answers.Select(a => LenovoRecipes.KindOf(a.Name)).ToHashSet(StringComparer.Ordinal);
            var others = parts.Where(p => p.Key != target).SelectMany(p => p.Value)
                .Where(p => !kinds.Contains(LenovoRecipes.KindOf(p.Name))).GroupBy(p => p.Name).Select(g => g.First())
                .OrderBy(_ => random.Next()).Take(decoys).ToList();
            var level = new LenovoLevelConfig { word = target.Word, answers = [.. answers.Select(Answer)] };
            var cells = Enumerable.Range(0, Columns * Rows).OrderBy(_ => random.Next()).ToList();
            int cell = 0;
            foreach (var picture in answers.Concat(others))
                level.pieces.Add(InCell(picture, cells[cell++], random));
            if (LenovoLevelFile.Problem(level) is { } problem) throw new InvalidOperationException($"Lenovo level {target.Word}: {problem}");
            levels.levels.Add(level);
        }
        return levels;
    }

    private static PieceImageData Answer(PartPicture p) => new() { image = p.Name, x = p.X, y = p.Y, rotation = 0f, scale = 1f, unDrag = 0 };

    private static PieceImageData Piece(PartPicture p, float x, float y, float rotation, float scale) =>
        new() { image = p.Name, x = x, y = y, rotation = rotation, scale = scale, unDrag = 0 };

    /// <summary>A piece in a grid cell below the target, turned and scaled so its turned bounds fit the cell.</summary>
    private static PieceImageData InCell(PartPicture p, int cell, Random random)
    {
        float cellW = CellWidth, cellH = CellHeight;
        float x = G.PiecesLeft + (cell % Columns + 0.5f) * cellW, y = G.PiecesBottom + (cell / Columns + 0.5f) * cellH;
        float sign = random.Next(2) == 0 ? -1f : 1f;
        float first = MinTurn + random.Next(26);
        for (float rotation = first; rotation >= MinTurn; rotation = rotation > MinTurn ? MathF.Max(MinTurn, rotation - 5f) : 0f)
        {
            float r = rotation * MathF.PI / 180f;
            float w = p.Bitmap.Width * MathF.Cos(r) + p.Bitmap.Height * MathF.Sin(r);
            float h = p.Bitmap.Width * MathF.Sin(r) + p.Bitmap.Height * MathF.Cos(r);
            float scale = MathF.Min(0.9f, MathF.Min((cellW - Margin) / w, (cellH - Margin) / h));
            if (scale >= MinPieceScale) return Piece(p, x, y, MathF.Round(sign * rotation), MathF.Round(scale * 100f) / 100f);
        }
        throw new InvalidOperationException($"The piece {p.Name} is too large for a cell of the board.");
    }

    /// <summary>
    /// A review picture, not shipped: every target put together from its piece pictures at their answers' places,
    /// six to a row in the order of <see cref="LenovoRecipes.Targets"/>, to look at after a recipe changes.
    /// </summary>
    public static string WriteReviewSheet(Dictionary<LenovoRecipes.Target, List<PartPicture>> parts)
    {
        const int cell = 280, columns = 6;
        int rows = (parts.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(cell * columns, cell * rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0xFF, 0xF8, 0xE1));
            int i = 0;
            foreach (var target in LenovoRecipes.Targets)
            {
                float left = i % columns * cell, top = i / columns * cell, half = cell / 2f, k = cell / (float)LenovoRecipes.Side;
                foreach (var part in parts[target])
                {
                    float cx = left + half + part.X * k, cy = top + half - part.Y * k;
                    canvas.DrawBitmap(part.Bitmap, new SKRect(cx - part.Bitmap.Width * k / 2, cy - part.Bitmap.Height * k / 2, cx + part.Bitmap.Width * k / 2, cy + part.Bitmap.Height * k / 2));
                }
                i++;
            }
        }
        var path = Path.Combine(Path.GetTempPath(), "tallyfern-lenovo.png");
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    public static void WritePictures(string assets, Dictionary<LenovoRecipes.Target, List<PartPicture>> parts)
    {
        PictureFiles.ClearPngs(assets, PictureFiles.PiecesFolder);
        foreach (var picture in parts.Values.SelectMany(p => p).GroupBy(p => p.Name).Select(g => g.First()))
            PictureFiles.WritePng(assets, PictureFiles.PiecesFolder + "/" + picture.Name, picture.Bitmap);
    }

    public static string Json(LenovoLevels levels)
    {
        static object Data(PieceImageData d) => new { d.image, d.x, d.y, d.rotation, d.scale, d.unDrag };
        var lines = levels.levels.Select(l => "  " + JsonSerializer.Serialize(new
        {
            l.word,
            pieces = l.pieces.Select(Data),
            answers = l.answers.Select(Data),
        }));
        return "{\"levels\":[\n" + string.Join(",\n", lines) + "\n]}\n";
    }

    /// <summary>The smallest box around the picture's visible pixels.</summary>
    private static SKRectI Bounds(SKBitmap bitmap)
    {
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha == 0) continue;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        if (right < 0) throw new InvalidOperationException("A part draws nothing.");
        return new SKRectI(left, top, right + 1, bottom + 1);
    }
}
