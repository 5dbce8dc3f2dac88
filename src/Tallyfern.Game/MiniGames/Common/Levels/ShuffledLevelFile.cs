using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// A picture game's level file, played in passes for as long as the game runs, each pass in a new order. A level
/// that cannot be played is left out with a log line naming it and why; a file with none left, or one that is
/// missing or not a level file, leaves the loader <see cref="Failed"/> (the scene then says so and goes Home).
/// </summary>
public abstract class ShuffledLevelFile<TLevel>(string path) where TLevel : class
{
    public List<TLevel> levels = [];

    /// <summary>The read position in the current pass.</summary>
    public int i;

    public string Path => path;

    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    /// <summary>The file's levels in file order; throws <see cref="JsonException"/> (or a format error) for text that is no level file.</summary>
    protected abstract IEnumerable<TLevel> Parse(string text);

    /// <summary>Why a level cannot be played, or null.</summary>
    protected abstract string? Problem(TLevel level);

    /// <summary>How many levels at the front keep their place when a pass is shuffled.</summary>
    protected virtual int FixedAtStart => 0;

    public void LoadLevels()
    {
        levels = [];
        Failure = null;
        try
        {
            var text = Runtime.Current.Resources.LoadText(path);
            if (text is null) Fail("it is missing");
            else
            {
                int index = 0;
                foreach (var level in Parse(text))
                {
                    if (Problem(level) is { } problem) Log.Error($"'{path}' level {index} is left out: {problem}.");
                    else levels.Add(level);
                    index++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail($"it could not be read ({e.Message})"); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Fail($"it is not a list of levels ({e.Message})");
        }
        if (!Failed && levels.Count == 0) Fail("it holds no level that can be played");
        NewSession();
    }

    public void NewSession()
    {
        i = 0;
        int start = Math.Min(FixedAtStart, levels.Count);
        if (levels.Count - start > 1) levels.Shuffle(start: start);
    }

    /// <summary>The next level, starting a new pass at the end; null only when the loader failed.</summary>
    public TLevel? GetNextLevel()
    {
        if (levels.Count == 0) return null;
        if (i >= levels.Count) NewSession();
        return levels[i++];
    }

    private void Fail(string reason)
    {
        levels = [];
        Failure = reason;
        Log.Error($"The level file '{path}' cannot be played: {reason}.");
    }
}
