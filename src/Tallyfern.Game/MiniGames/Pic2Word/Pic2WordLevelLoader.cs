using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>
/// Pic2Word's levels from "Misc/pic2word_levels", looped for as long as the game runs, each pass in a new order. A
/// level that cannot be played is left out with a log line; a file with none left, or one that is missing or not a
/// level file, leaves the loader <see cref="Failed"/>.
/// </summary>
public sealed class Pic2WordLevelLoader(string path = Pic2WordLevelFile.Path)
{
    public List<PicLevelConfig> levels = [];
    public int i;

    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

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
                foreach (var level in Pic2WordLevelFile.Parse(text).levels ?? [])
                {
                    if (Pic2WordLevelFile.Problem(level) is { } problem) Log.Error($"'{path}' level {index} is left out: {problem}.");
                    else levels.Add(level);
                    index++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail($"it could not be read ({e.Message})"); }
        catch (JsonException e) { Fail($"it is not a list of levels ({e.Message})"); }
        if (!Failed && levels.Count == 0) Fail("it holds no level that can be played");
        NewSession();
    }

    public void NewSession()
    {
        i = 0;
        levels.Shuffle();
    }

    public PicLevelConfig? GetNextLevel()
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
