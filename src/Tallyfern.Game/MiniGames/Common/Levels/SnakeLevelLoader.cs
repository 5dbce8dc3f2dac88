using System.Collections;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>A plain loop over a word-tap file in file order. No game creates it and no such file ships.</summary>
public sealed class SnakeLevelLoader(string? path = null) : MiscLevelLoader(MiscLevelKind.Snake, path)
{
    private readonly List<MiscLevel> _levels = [];
    private int _position;

    protected override IEnumerator Convert(List<MiscLevelItem> levels, List<MiscLevelItem> easy) => ConvertInto(levels, _levels);

    protected override void ClearLists()
    {
        _levels.Clear();
        _position = 0;
    }

    public override void NewSession() => _position = 0;

    public override MiscLevel GetNextLevel()
    {
        if (_levels.Count == 0) return Empty();
        if (_position >= _levels.Count) _position = 0;
        return _levels[_position++];
    }
}
