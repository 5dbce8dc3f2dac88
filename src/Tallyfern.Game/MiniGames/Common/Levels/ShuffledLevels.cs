using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>A list played in passes: each pass shuffles the list in place and walks it once.</summary>
internal sealed class ShuffledLevels
{
    private int _position;

    public List<MiscLevel> List { get; } = [];

    public void Clear()
    {
        List.Clear();
        _position = 0;
    }

    public void NewPass()
    {
        List.Shuffle();
        _position = 0;
    }

    /// <summary>The next level of the pass, starting a new pass at its end; null for an empty list.</summary>
    public MiscLevel? Next()
    {
        if (_position >= List.Count) NewPass();
        return List.Count == 0 ? null : List[_position++];
    }
}
