/*
 * Gathers the words of the main levels, Gamble, the crosswords and the mini-games into one flat
 * list, so a test can check them together. Each mode's file is read through the game's own parser
 * where one is used here, and as plain JSON otherwise. Source tells a failing test where a word
 * came from, and MadeUp tells it whether the word is meant to be a real one. Words are kept in the
 * case their reader gives them, and repeats stay in.
 */
using System.Text.Json.Nodes;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Lenovo;
using Tallyfern.Game.MiniGames.Pic2Word;
using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Content.Tests.Fixtures;

/// <summary>One word a shipped file puts on screen, where it comes from, and whether it is made up (a decoy, a wall).</summary>
public sealed record ShownWord(string Word, string Source, bool MadeUp);

/// <summary>Every word the shipped level files of every mode show, read as the game reads them.</summary>
public static class ShownWords
{
    public static List<ShownWord> All(ShippedAssets assets)
    {
        var words = new List<ShownWord>();
        // AddRange runs the query at once, so the words are fixed before the caller's loop moves
        // on.
        void Add(string source, IEnumerable<string> list, bool madeUp = false) => words.AddRange(list.Select(w => new ShownWord(w, source, madeUp)));

        foreach (var level in assets.AllLevels) Add($"main level {level.Id}", level.Answers.Select(a => a.Word));
        for (int stage = 0; stage < 6; stage++)
            foreach (var level in JsonNode.Parse(assets.Text($"Gamble/stage{stage}"))!.AsArray())
                Add($"Gamble stage {stage}", level!["answers"]!.AsObject().Select(a => a.Key));
        foreach (var level in JsonNode.Parse(assets.Text("dailyChallengeLevels"))!.AsArray())
            Add($"crossword {level!["id"]}", level["answers"]!.AsArray().Select(a => (string)a!["word"]!));

        foreach (var kind in new[] { MiscLevelKind.Mole, MiscLevelKind.Nail, MiscLevelKind.Tooth })
        {
            var (levels, easy) = MiscLevelFile.Parse(assets.Text(MiscLevelFile.PathOf(kind)), kind);
            // The easy levels are a list of their own and are shown too, so both are walked.
            foreach (var level in levels.Concat(easy))
            {
                Add(kind.ToString(), level.answers);
                // Wrong words here are invented decoys, so they are marked as made up and not held
                // to be real words.
                Add(kind.ToString(), level.wrong, madeUp: true);
            }
        }

        // Snake levels are numbered from 1, one file each, so the last number is included.
        for (int n = 1; n <= SnakeLevelFile.LevelCount; n++)
        {
            // A level that cannot be read stops the whole gathering with its problem; skipping it
            // would leave its words unchecked.
            var level = SnakeLevelFile.Read(assets.Text(SnakeLevelFile.PathOf(n)), out var problem) ?? throw new InvalidDataException($"snake level {n}: {problem}");
            // Cells with no word or an empty one show nothing and are left out. A barrier's text
            // counts as made up, any other cell's as a real word.
            foreach (var cell in level.Lines.SelectMany(l => l.Cells).Where(c => c.Word is { Length: > 0 }))
                Add($"snake level {n}", [cell.Word!], madeUp: cell.Type == SnakeCellType.Barrier);
        }

        foreach (var level in Pic2WordLevelFile.Parse(assets.Text(Pic2WordLevelFile.Path)).levels) Add("Pic2Word", level.items.Select(i => i.word));
        foreach (var level in JsonNode.Parse(assets.Text("Misc/find_levels"))!["levels"]!.AsArray())
        {
            var answers = level!["answers"]!;
            // Right and wrong choices are both added as real words, unlike the decoys of the mole,
            // nail and tooth levels.
            Add("Find word", answers["right"]!.AsArray().Concat(answers["wrong"]!.AsArray()).Select(w => (string)w!));
        }
        foreach (var level in LenovoLevelFile.Parse(assets.Text(LenovoLevelFile.Path)).levels) Add("Lenovo", [level.word]);
        return words;
    }
}
