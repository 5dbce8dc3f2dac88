using System.Collections;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// Nail it's levels. The easy list is shuffled once as it is read and its first five are the first five levels of
/// the loader's life (one visit of the scene), whatever sessions start meanwhile; after them the normal list plays in
/// shuffled passes, as Tooth's does.
/// </summary>
public sealed class NailLevelLoader(string? path = null) : MiscLevelLoader(MiscLevelKind.Nail, path)
{
    private readonly List<MiscLevel> _easy = [];
    private readonly ShuffledLevels _levels = new();
    private int _handedOut;

    protected override IEnumerator Convert(List<MiscLevelItem> levels, List<MiscLevelItem> easy)
    {
        var steps = ConvertInto(easy, _easy);
        while (steps.MoveNext()) yield return steps.Current;
        _easy.Shuffle();
        steps = ConvertInto(levels, _levels.List);
        while (steps.MoveNext()) yield return steps.Current;
    }

    protected override void ClearLists()
    {
        _easy.Clear();
        _levels.Clear();
    }

    public override void NewSession() => _levels.NewPass();

    public override MiscLevel GetNextLevel()
    {
        if (_handedOut < MiscLevelFile.NailEasyStart && _handedOut < _easy.Count) return _easy[_handedOut++];
        _handedOut++;
        return _levels.Next() ?? Empty();
    }
}
