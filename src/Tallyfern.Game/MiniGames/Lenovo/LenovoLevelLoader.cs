using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Lenovo's levels from "Misc/lenovo_levels", looped in passes. Until the guide has run ("done_lenovo_guide"), a pass
/// keeps the file's first level (the one the guide hands are placed for) first and shuffles the rest; afterwards it
/// shuffles them all. A level that cannot be played is left out with a log line (the guide level too, then the
/// first playable one leads); a file with none left, missing or not a level file leaves the loader <see cref="Failed"/>.
/// </summary>
public sealed class LenovoLevelLoader(string path = LenovoLevelFile.Path)
{
    public List<LenovoLevelConfig> levels = [];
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
                foreach (var level in LenovoLevelFile.Parse(text).levels ?? [])
                {
                    if (LenovoLevelFile.Problem(level) is { } problem) Log.Error($"'{path}' level {index} is left out: {problem}.");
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
        if (LocalPrefs.GetBool(PrefKeys.DONE_LENOVO_GUIDE)) levels.Shuffle();
        else levels.Shuffle(start: 1);
    }

    public LenovoLevelConfig? GetNextLevel()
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
