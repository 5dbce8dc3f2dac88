using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>
/// Reads the file of the ladder level the player is on. A file that is missing or fails the load check is logged
/// with its name and leaves the loader <see cref="Failed"/> with an empty level, which the controller answers with a
/// tip and the way Home.
/// </summary>
public sealed class NewSnakeLevelLoader : IDisposable
{
    private SnakeLevel? _level;
    private int _ordinal;

    public bool Failed { get; private set; }

    public void LoadLevels()
    {
        _ordinal = SnakeProgress.GetCurrentNormalLevel() + 1;
        var path = SnakeLevelFile.PathOf(_ordinal);
        string? problem = null;
        SnakeLevel? level = null;
        string? text = null;
        try { text = Runtime.Current.Resources.LoadText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = "it cannot be read: " + e.Message; }
        if (text is not null) level = SnakeLevelFile.Read(text, out problem);
        else problem ??= "it is missing";
        Failed = level is null;
        if (level is null) Log.Error($"The level file '{path}' cannot be played: {problem}");
        _level = level ?? new SnakeLevel();
    }

    public SnakeLevel? GetGameLevel() => _level;

    /// <summary>The 1-based ordinal of the level loaded last (0 before any).</summary>
    public int GetGameLevelOrdinal() => _ordinal;

    public List<SnakeLine> GetCurrentLevelLines() => _level?.Lines ?? [];

    public bool MoveToNext() => SnakeProgress.TryGotoNextNormalLevel();

    public void Dispose() => _level = null;
}
