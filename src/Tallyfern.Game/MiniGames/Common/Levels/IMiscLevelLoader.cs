using System.Collections;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>Reads one word-tap level file and hands its levels out one at a time, in a play order of its own.</summary>
public interface IMiscLevelLoader : IDisposable
{
    /// <summary>Loads, checks and converts the file, spread over frames; its owner runs it to the end first.</summary>
    IEnumerator ParseLevels();

    /// <summary>The next level of the current play order.</summary>
    MiscLevel GetNextLevel();

    /// <summary>Starts a new play order.</summary>
    void NewSession();
}
