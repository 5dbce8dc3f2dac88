/*
 * Makes the find-word game's scenes and the level data that goes with them. Build picks the
 * questions from EmojiCatalog with the caller's Random, and Place decides where each thing stands.
 * WritePictures and Json then each take that list; give both the result of one Build call, since a
 * second call draws new random numbers and pictures and data would no longer agree. The class
 * keeps no state between calls: the steps share only the list, the offsets stored in it, and the
 * names made by Question.Image and AnswerImage.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;
using Tallyfern.Content.Art;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// Find word's questions and pictures. Each question has a scene of its own: four to six things of one theme,
/// 160 px emoji on a flat background of the theme, placed without overlap; the wrong words are things of the same
/// theme left out of it. Half the questions ask yes or no about one word (as many right as wrong words to ask, so
/// both answers are as likely), half ask for two of four words; a pick-two question's right words each have a small
/// answer picture (the same emoji with a highlight ring) and the place of their thing, written as it was drawn.
/// </summary>
internal static class FindWordBuilder
{
    public const int Levels = 40;
    public const int Width = 960;
    public const int Height = 800;
    public const int IconSide = 160;
    public const int AnswerSide = 200;
    /// <summary>
    /// Twelve cells for at most six things, each 240 by about 266.7 px, so a 160 px icon has room
    /// to move both ways.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 3;

    /// <summary>
    /// Build does not check themes against these keys; a catalogue theme missing here throws
    /// KeyNotFoundException in WritePictures, after ClearPngs has run.
    /// </summary>
    private static readonly Dictionary<string, (SKColor Sky, SKColor Ground)> Backgrounds = new()
    {
        ["farm"] = (new SKColor(0xBF, 0xE6, 0xF7), new SKColor(0x9C, 0xD3, 0x6B)),
        ["wild"] = (new SKColor(0xFC, 0xE3, 0xB0), new SKColor(0xD9, 0xB8, 0x6A)),
        ["sea"] = (new SKColor(0xA7, 0xDB, 0xF2), new SKColor(0x4F, 0x9F, 0xD6)),
        ["garden"] = (new SKColor(0xE4, 0xF4, 0xD2), new SKColor(0x8B, 0x6B, 0x4A)),
        ["party"] = (new SKColor(0xFB, 0xD9, 0xE8), new SKColor(0xF2, 0xB1, 0x8C)),
        ["town"] = (new SKColor(0xD6, 0xE4, 0xF0), new SKColor(0x9A, 0xA5, 0xB1)),
        ["sky"] = (new SKColor(0x9F, 0xC9, 0xF5), new SKColor(0x7F, 0xC2, 0x6A)),
        ["home"] = (new SKColor(0xF5, 0xE9, 0xD6), new SKColor(0xC9, 0x9E, 0x72)),
        ["play"] = (new SKColor(0xE7, 0xDD, 0xF7), new SKColor(0xB9, 0xA3, 0xE0)),
    };

    public sealed record Thing(EmojiCatalog.Entry Entry, float X, float Y);

    /// <summary>
    /// Right holds the word of each thing in the scene, even for type 1, where All offers just two
    /// of them.
    /// </summary>
    public sealed record Question(int Id, string Image, int Type, string Theme, List<Thing> Things, List<string> All, List<string> Right, List<string> Wrong);

    public static List<Question> Build(Random random)
    {
        var byTheme = EmojiCatalog.Entries.GroupBy(e => e.Theme).ToDictionary(g => g.Key, g => g.ToList());
        // Sorted so that the order of levels does not depend on the order of the catalogue's
        // entries.
        var themes = byTheme.Keys.OrderBy(t => t, StringComparer.Ordinal).ToList();
        var questions = new List<Question>();
        for (int i = 0; i < Levels; i++)
        {
            var theme = themes[i % themes.Count];
            // Types alternate while themes cycle, so an odd number of themes gives each theme both
            // types: with nine, levels 1 and 10 share a theme but not a type. An even number would
            // tie each theme to one type.
            int type = i % 2 == 0 ? 1 : 2;
            int shown = 4 + random.Next(3);
            // OrderBy takes one random key per entry, which makes a fair shuffle. The front of the
            // pool goes into the scene and the next three become wrong words, so six shown things
            // need nine entries; a smaller theme gives fewer wrong words without an error.
            var pool = byTheme[theme].OrderBy(_ => random.Next()).ToList();
            var things = Place(pool.Take(shown).ToList(), random);
            var right = things.Select(t => t.Entry.Word).ToList();
            var wrong = pool.Skip(shown).Take(3).Select(e => e.Word).ToList();
            // Type 1 gets two words of each sort; type 2 gets the whole scene plus the wrong
            // words, up to nine.
            var all = type == 1
                ? [.. right.OrderBy(_ => random.Next()).Take(2), .. wrong.Take(2)]
                : right.Concat(wrong).ToList();
            questions.Add(new Question(i + 1, $"{theme}_{i + 1:D2}", type, theme, things, all, right, wrong));
        }
        return questions;
    }

    /// <summary>Things in distinct cells of a 4 × 3 grid, moved a little within their cell; centres from the picture's centre, y up.</summary>
    private static List<Thing> Place(List<EmojiCatalog.Entry> entries, Random random)
    {
        float cellW = Width / (float)Columns, cellH = Height / (float)Rows;
        var cells = Enumerable.Range(0, Columns * Rows).OrderBy(_ => random.Next()).Take(entries.Count).ToList();
        var things = new List<Thing>();
        for (int k = 0; k < entries.Count; k++)
        {
            int column = cells[k] % Columns, row = cells[k] / Columns;
            // Slack is 34 px across and about 47.3 px down, which keeps an icon 6 px inside its
            // cell and neighbours about 12 px apart.
            float slackX = (cellW - IconSide) / 2f - 6f, slackY = (cellH - IconSide) / 2f - 6f;
            float cx = (column + 0.5f) * cellW + (float)(random.NextDouble() * 2 - 1) * slackX;
            float cy = (row + 0.5f) * cellH + (float)(random.NextDouble() * 2 - 1) * slackY;
            // Cell 5 is column 1, row 1; unmoved, its centre (360, 400) becomes X = -120, Y = 0.
            things.Add(new Thing(entries[k], MathF.Round(cx - Width / 2f), MathF.Round(Height / 2f - cy)));
        }
        return things;
    }

    public static void WritePictures(EmojiArt art, string assets, List<Question> questions)
    {
        PictureFiles.ClearPngs(assets, PictureFiles.FindFolder);
        foreach (var q in questions)
        {
            var (sky, ground) = Backgrounds[q.Theme];
            using var scene = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(scene))
            {
                canvas.Clear(SKColors.Transparent);
                using var clip = Painter.RoundRect(new SKRect(0, 0, Width, Height), 48f);
                canvas.ClipPath(clip, antialias: true);
                // Clear obeys the clip, so the corners outside the rounded rectangle stay
                // transparent.
                canvas.Clear(sky);
                using var groundPaint = Painter.Fill(ground);
                // The oval is wider than the picture and centred below it, so only its top shows:
                // a hill at y = 496 in the middle, falling to about 582 at the sides.
                canvas.DrawOval(new SKRect(-Width * 0.3f, Height * 0.62f, Width * 1.3f, Height * 1.6f), groundPaint);
                foreach (var thing in q.Things)
                {
                    using var icon = art.Render(thing.Entry.Annotations[0], IconSide);
                    // Undoes Place's change of origin and steps back half an icon: X = -120, Y = 0
                    // gives the corner (280, 320).
                    canvas.DrawBitmap(icon, Width / 2f + thing.X - IconSide / 2f, Height / 2f - thing.Y - IconSide / 2f);
                }
            }
            PictureFiles.WritePng(assets, PictureFiles.FindFolder + "/" + q.Image, scene);
            // Json leaves answerImages empty for type 1 as well; change the two together.
            if (q.Type == 1) continue;
            foreach (var thing in q.Things)
            {
                using var answer = new SKBitmap(AnswerSide, AnswerSide, SKColorType.Rgba8888, SKAlphaType.Premul);
                using (var canvas = new SKCanvas(answer))
                {
                    canvas.Clear(SKColors.Transparent);
                    using var glow = Painter.Fill(new SKColor(0xFF, 0xE0, 0x6A, 0x90));
                    canvas.DrawCircle(AnswerSide / 2f, AnswerSide / 2f, AnswerSide / 2f - 4f, glow);
                    using var ring = Painter.Stroke(new SKColor(0xFF, 0xB3, 0x00), 10f);
                    // A 10 px stroke at radius 91 reaches from 86 to 96, ending where the glow
                    // ends.
                    canvas.DrawCircle(AnswerSide / 2f, AnswerSide / 2f, AnswerSide / 2f - 9f, ring);
                    using var icon = art.Render(thing.Entry.Annotations[0], IconSide);
                    canvas.DrawBitmap(icon, (AnswerSide - IconSide) / 2f, (AnswerSide - IconSide) / 2f);
                }
                PictureFiles.WritePng(assets, PictureFiles.FindFolder + "/" + AnswerImage(q, thing), answer);
            }
        }
    }

    /// <summary>
    /// WritePictures and Json both name answer pictures here, for example farm_10_cow. Words in one
    /// scene must differ by more than case, or two things share a name.
    /// </summary>
    public static string AnswerImage(Question q, Thing thing) => q.Image + "_" + thing.Entry.Word.ToLowerInvariant();

    public static string Json(List<Question> questions)
    {
        // One level per line; the anonymous types' member names become the JSON keys, so renaming
        // one changes the data format.
        var lines = questions.Select(q => "  " + JsonSerializer.Serialize(new
        {
            id = q.Id,
            image = q.Image,
            type = q.Type,
            answers = new
            {
                all = q.All,
                right = q.Right,
                wrong = q.Wrong,
                answerImages = q.Things.Where(_ => q.Type != 1).Select(t => new { name = t.Entry.Word, image = AnswerImage(q, t), x = t.X, y = t.Y }).ToArray(),
            },
        }));
        return "{\"levels\":[\n" + string.Join(",\n", lines) + "\n]}\n";
    }
}
