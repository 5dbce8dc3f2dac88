using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Lenovo;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Gamble.Data;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// The shipped files each side mode and mini-game plays from, checked as the mode is entered (once a run): a mode
/// whose file is lost or broken stays closed, with one line in the log that names the file and a tip for the
/// player, rather than opening onto a screen that cannot be played. What a file holds level by level is its
/// mode's own check, once the mode runs; this one asks that the file be there and be the kind of file it must be.
/// </summary>
public static class ModeFiles
{
    public const string ClosedTip = "This game cannot open: a file it needs is missing or damaged. Reinstalling the game brings it back.";

    /// <summary>What the run found for each mode's scene: null when it may be entered, else why not.</summary>
    public sealed class State
    {
        public readonly Dictionary<string, string?> Problems = new(StringComparer.Ordinal);
    }

    /// <summary>True when the scene's mode may be entered; otherwise the player is told, and nothing else happens.</summary>
    public static bool CanEnter(string scene)
    {
        var problems = GameServices.Get<State>().Problems;
        if (!problems.TryGetValue(scene, out var problem))
        {
            problem = Check(scene, out bool told);
            problems[scene] = problem;
            if (problem is not null && !told) Log.Error($"The '{scene}' mode stays closed: {problem}. Please reinstall the game.");
        }
        if (problem is null) return true;
        TipController.ShowTip(ClosedTip);
        return false;
    }

    /// <summary>Why the scene's mode cannot be played; <paramref name="told"/> when its own reader has logged why.</summary>
    private static string? Check(string scene, out bool told)
    {
        told = false;
        switch (scene)
        {
            case SceneNames.GambleWord:
                // The Gamble mode checks its chapters and pools itself, deeply, and says why it stays closed.
                told = true;
                return GambleLevelDataManager.Instance is { } gamble ? gamble.UnplayableReason : null;
            case SceneNames.CrossChallenge:
                told = true;
                return CrossDataManager.totalLevels > 0 ? null : $"the daily crosswords ('{CrossDataManager.LevelResource}') cannot be read";
            case SceneNames.FindMode: return LevelList(FindWordsLevelLoader.DefaultPath);
            case SceneNames.WhacAMole: return LevelList(MiscLevelFile.PathOf(MiscLevelKind.Mole));
            case SceneNames.NailIt: return LevelList(MiscLevelFile.PathOf(MiscLevelKind.Nail));
            case SceneNames.Tooth: return LevelList(MiscLevelFile.PathOf(MiscLevelKind.Tooth));
            case SceneNames.Pic2Word: return LevelList(MiniGames.Pic2Word.Pic2WordLevelFile.Path);
            case SceneNames.LenovoMode: return LevelList(LenovoLevelFile.Path);
            case SceneNames.NewSnake:
                for (int ordinal = 1; ordinal <= SnakeLevelFile.LevelCount; ordinal++)
                    if (JsonProblem(SnakeLevelFile.PathOf(ordinal), out _) is { } snake) return snake;
                return null;
            case SceneNames.Boggle:
                // A length whose list is lost only has no words; with none at all no word could ever be found.
                for (int length = BoggleWordLists.FirstLength; length <= BoggleWordLists.LastLength; length++)
                    if (Runtime.Current.Resources.Exists(string.Format(CultureInfo.InvariantCulture, BoggleWordLists.PathFormat, length))) return null;
                return $"its word lists ('{string.Format(CultureInfo.InvariantCulture, BoggleWordLists.PathFormat, "*")}') are missing";
            default:
                return null;
        }
    }

    /// <summary>A mini-game's level file: a JSON object whose "levels" is a list that is not empty.</summary>
    private static string? LevelList(string path)
    {
        if (JsonProblem(path, out var root) is { } problem) return problem;
        return root.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array && levels.GetArrayLength() > 0
            ? null
            : $"'{path}' holds no list of levels";
    }

    /// <summary>Why the file is not a JSON object (missing, unreadable, not JSON); null with its root when it is one.</summary>
    private static string? JsonProblem(string path, out JsonElement root)
    {
        root = default;
        var text = Runtime.Current.Resources.LoadText(path);
        if (text is null) return $"'{path}' is missing";
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"'{path}' does not hold a JSON object";
            root = doc.RootElement.Clone();
            return null;
        }
        catch (JsonException e)
        {
            return $"'{path}' is not JSON ({e.Message})";
        }
    }
}
