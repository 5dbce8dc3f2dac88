/*
 * Checks the level files of three picture games. The raw JSON is read for member names and their
 * order, then Pic2Word and Lenovo levels go through the game's own Parse and Problem for their
 * values, while Find word is checked on the JSON nodes themselves. Words and pictures of the games
 * pass through the shared AssertWord and AssertPicture, whose context text names the level in a
 * failure.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Tallyfern.Content.Tests.Fixtures;
using Tallyfern.Game.MiniGames.Lenovo;
using Tallyfern.Game.MiniGames.Pic2Word;
using G = Tallyfern.Game.MiniGames.Lenovo.LenovoBoardGeometry;

namespace Tallyfern.Content.Tests.MiniGames;

/// <summary>
/// The picture games' files as the game reads them: exact field names, the game's own checks, words from the
/// vocabulary, the Find word rules, the Lenovo board's places, and a shipped picture for every name a file uses.
/// </summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedPictureGameTests(ShippedAssets assets)
{
    /// <summary>
    /// Takes the word as written in the file: 3 to 8 capitals. It is lowered only for the
    /// vocabulary and CleanWords.
    /// </summary>
    private void AssertWord(string word, string context)
    {
        Assert.True(word.Length is >= 3 and <= 8 && word.All(c => c is >= 'A' and <= 'Z'), $"{context}: {word}");
        Assert.True(assets.Vocabulary.Contains(word.ToLowerInvariant()), $"{context}: {word} is not in the vocabulary");
        Assert.True(CleanWords.IsClean(word.ToLowerInvariant()), $"{context}: {word} is not fit to show");
    }

    /// <summary>
    /// ResourceFile answers null when no file matches the path, which is what a misspelt picture
    /// name leads to.
    /// </summary>
    private void AssertPicture(string path, string context) => Assert.True(assets.ResourceFile(path) is not null, $"{context}: no picture {path}");

    [Fact]
    public void Pic2Word_levels_join_two_or_three_distinct_words_to_shipped_pictures()
    {
        var text = assets.Text(Pic2WordLevelFile.Path);
        var root = JsonNode.Parse(text)!.AsObject();
        // The keys are compared as a sequence, so an extra, missing or reordered member fails.
        Assert.Equal(["levels"], root.Select(m => m.Key));
        Assert.All(root["levels"]!.AsArray(), level =>
        {
            Assert.Equal(["items"], level!.AsObject().Select(m => m.Key));
            Assert.All(level["items"]!.AsArray(), item => Assert.Equal(["images", "word"], item!.AsObject().Select(m => m.Key)));
        });
        var levels = Pic2WordLevelFile.Parse(text).levels;
        // The game shuffles the levels and plays them all before any comes back: a word in one level only is met
        // once a pass.
        var words = levels.SelectMany(l => l.items).Select(i => i.word).ToList();
        Assert.True(levels.Count >= 50, $"{levels.Count} levels");
        Assert.Equal(words.Count, words.Distinct().Count());
        foreach (var (level, i) in levels.Select((l, i) => (l, i)))
        {
            // Problem returns null for a level without faults; otherwise its result appears in the
            // failure.
            Assert.Null(Pic2WordLevelFile.Problem(level));
            foreach (var item in level.items)
            {
                AssertWord(item.word, $"Pic2Word level {i}");
                Assert.InRange(item.images.Count, 1, 3);
                // The level file gives picture names relative to PicturesFolder, so the folder is
                // put in front before the lookup.
                foreach (var image in item.images) AssertPicture(Pic2WordLevelFile.PicturesFolder + image, $"Pic2Word level {i}");
            }
            // A picture names one thing: no picture stands for two words of a level.
            var images = level.items.SelectMany(it => it.images).ToList();
            // Pictures must differ within one level only; another level may use the same one.
            Assert.Equal(images.Count, images.Distinct().Count());
        }
    }

    [Fact]
    public void Find_word_questions_ask_words_of_their_picture_and_place_answer_pictures_inside_it()
    {
        var root = JsonNode.Parse(assets.Text("Misc/find_levels"))!.AsObject();
        var levels = root["levels"]!.AsArray();
        Assert.NotEmpty(levels);
        foreach (var level in levels.Select(l => l!.AsObject()))
        {
            Assert.Equal(["id", "image", "type", "answers"], level.Select(m => m.Key));
            var answers = level["answers"]!.AsObject();
            Assert.Equal(["all", "right", "wrong", "answerImages"], answers.Select(m => m.Key));
            string image = (string)level["image"]!;
            int type = (int)level["type"]!;
            var context = $"Find word {image}";
            var right = answers["right"]!.AsArray().Select(w => (string)w!).ToList();
            var wrong = answers["wrong"]!.AsArray().Select(w => (string)w!).ToList();
            var all = answers["all"]!.AsArray().Select(w => (string)w!).ToList();
            Assert.NotEmpty(all);
            // With the next check, each offered word is either right or wrong and never both. If
            // all holds CAT, DOG and SUN, then right can hold CAT and wrong the other two. Both
            // lists may also hold words that all leaves out.
            Assert.All(all, w => Assert.Contains(w, right.Concat(wrong)));
            Assert.Empty(right.Intersect(wrong));
            foreach (var word in right.Concat(wrong)) AssertWord(word, context);
            // Type 1 needs a right and a wrong word among those in all. Other types need two of
            // each in the right and wrong lists, whether or not all contains them.
            if (type == 1)
            {
                Assert.Contains(all, right.Contains);
                Assert.Contains(all, wrong.Contains);
            }
            else Assert.True(right.Count >= 2 && wrong.Count >= 2, context);

            var file = assets.ResourceFile("Pictures/Find/" + image);
            Assert.NotNull(file);
            // The picture is decoded for its width and height, which bound the positions below.
            // The bitmap holds native memory, so it is disposed of at the end of each round.
            using var picture = SKBitmap.Decode(file);
            foreach (var entry in answers["answerImages"]!.AsArray().Select(a => a!.AsObject()))
            {
                Assert.Equal(["name", "image", "x", "y"], entry.Select(m => m.Key));
                Assert.Contains((string)entry["name"]!, right);
                AssertPicture("Pictures/Find/" + (string)entry["image"]!, context);
                // Positions count from the middle of the picture: a width of 600 allows x from
                // -300 to 300. The size of the answer picture itself is not taken into account.
                Assert.InRange((float)entry["x"]!, -picture.Width / 2f, picture.Width / 2f);
                Assert.InRange((float)entry["y"]!, -picture.Height / 2f, picture.Height / 2f);
            }
        }
    }

    [Fact]
    public void Lenovo_levels_fit_their_pieces_into_the_target_and_lay_them_out_on_the_board()
    {
        var text = assets.Text(LenovoLevelFile.Path);
        var root = JsonNode.Parse(text)!.AsObject();
        Assert.All(root["levels"]!.AsArray(), level =>
        {
            Assert.Equal(["word", "pieces", "answers"], level!.AsObject().Select(m => m.Key));
            Assert.All(level["pieces"]!.AsArray().Concat(level["answers"]!.AsArray()), d =>
                Assert.Equal(["image", "x", "y", "rotation", "scale", "unDrag"], d!.AsObject().Select(m => m.Key)));
        });
        var levels = LenovoLevelFile.Parse(text).levels;
        Assert.True(levels.Count >= 30, $"{levels.Count} levels");
        Assert.Equal(levels.Count, levels.Select(l => l.word).Distinct().Count());
        foreach (var (level, i) in levels.Select((l, i) => (l, i)))
        {
            var context = $"Lenovo level {i} ({level.word})";
            Assert.Null(LenovoLevelFile.Problem(level));
            var names = level.answers.Select(a => a.image).ToHashSet();
            // Pieces must match the answers in number as well as in name: a target that uses one
            // wheel image twice needs exactly two such pieces.
            foreach (var name in names) Assert.Equal(level.answers.Count(a => a.image == name), level.pieces.Count(p => p.image == name));
            var decoys = level.pieces.Where(p => !names.Contains(p.image)).ToList();
            // A decoy of a kind the target has (another wheel, another window) would look like a fitting piece.
            var kinds = names.Select(n => n[(n.LastIndexOf('_') + 1)..]).ToHashSet();
            // The kind is the text after the last underscore, so bike_wheel is refused as a decoy
            // beside car_wheel. A name without an underscore gives index -1, plus one is 0, and
            // the whole name counts as its kind.
            Assert.DoesNotContain(decoys, d => kinds.Contains(d.image[(d.image.LastIndexOf('_') + 1)..]));
            Assert.InRange(level.answers.Count, 2, 5);
            Assert.InRange(decoys.Count, 1, 3);
            Assert.All(level.pieces, p => Assert.Equal(0, p.unDrag));
            foreach (var answer in level.answers)
            {
                // Answer positions are offsets from the middle of the target, unlike the piece
                // positions below, which lie in the board's own area.
                Assert.InRange(Math.Abs(answer.x), 0f, G.TargetSize / 2f);
                Assert.InRange(Math.Abs(answer.y), 0f, G.TargetSize / 2f);
                Assert.Equal((0f, 1f), (answer.rotation, answer.scale));
            }
            foreach (var piece in level.pieces)
            {
                Assert.InRange(piece.x, G.PiecesLeft, G.PiecesRight);
                Assert.InRange(piece.y, G.PiecesBottom, G.PiecesTop);
                Assert.InRange(piece.scale, 0.6f, 0.9f);
                // Answers have rotation 0, so a turn of at least 5 either way means no piece
                // starts out in its final pose.
                Assert.InRange(Math.Abs(piece.rotation), 5f, 30f);
                AssertPicture("Pieces/" + piece.image, context);
            }
            // Two pieces at the same point would hide one another; pieces that merely overlap are
            // not caught here.
            Assert.Equal(level.pieces.Count, level.pieces.Select(p => (p.x, p.y)).Distinct().Count());
        }
        var guide = levels[0];
        Assert.Equal(2, guide.answers.Count);
        // The positions must equal the guide hand's constants exactly, so moving either of these
        // pieces in the file means changing LenovoBoardGeometry too.
        Assert.Contains(guide.pieces, p => p.image == guide.answers[0].image && (p.x, p.y) == (G.GuideHand1X, G.GuideHand1Y));
        Assert.Contains(guide.pieces, p => p.image == guide.answers[1].image && (p.x, p.y) == (G.GuideHand2X, G.GuideHand2Y));
        // The target lies where a fitting piece takes its pose.
        Assert.True(G.InZone(G.TargetX - G.TargetSize / 2f + 1f, G.TargetY - G.TargetSize / 2f) && G.InZone(G.TargetX + G.TargetSize / 2f - 1f, G.TargetY + G.TargetSize / 2f));
    }
}
