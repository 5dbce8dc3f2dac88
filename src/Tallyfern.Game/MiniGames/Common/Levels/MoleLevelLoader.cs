using System.Collections;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// Whac-a-mole's levels. A play order takes 2, 3, 5, 5 and 5 levels from the five bands of 20 at positions 0–99, in
/// rising band order and never one position twice, then every later level of the file in shuffled order; when it is
/// used up the next call draws a fresh one.
/// </summary>
public sealed class MoleLevelLoader(string? path = null) : MiscLevelLoader(MiscLevelKind.Mole, path)
{
    public const int BandSize = 20;

    /// <summary>How many levels each band gives a play order, easiest band first.</summary>
    public static readonly int[] DrawsPerBand = [2, 3, 5, 5, 5];

    private readonly List<MiscLevel> _levels = [];
    private readonly List<MiscLevel> _playOrder = [];
    private int _position;

    public IReadOnlyList<MiscLevel> Levels => _levels;

    protected override IEnumerator Convert(List<MiscLevelItem> levels, List<MiscLevelItem> easy) => ConvertInto(levels, _levels);

    protected override void ClearLists()
    {
        _levels.Clear();
        _playOrder.Clear();
        _position = 0;
    }

    public override void NewSession()
    {
        _playOrder.Clear();
        _position = 0;
        if (_levels.Count < MiscLevelFile.MoleBandedLevels) return;
        // The game's shared generator: one seeded from the clock would repeat an order drawn in the same tick.
        var random = RandomUtil.Shared;
        var used = new HashSet<int>();
        for (int band = 0; band < DrawsPerBand.Length; band++)
        {
            int low = band * BandSize;
            for (int n = 0; n < DrawsPerBand[band]; n++)
            {
                int at;
                do at = random.Next(low, low + BandSize);
                while (!used.Add(at));
                _playOrder.Add(_levels[at]);
            }
        }
        var tail = _levels.GetRange(MiscLevelFile.MoleBandedLevels, _levels.Count - MiscLevelFile.MoleBandedLevels);
        tail.Shuffle();
        _playOrder.AddRange(tail);
    }

    public override MiscLevel GetNextLevel()
    {
        if (_position >= _playOrder.Count) NewSession();
        if (_playOrder.Count == 0) return Empty();
        return _playOrder[_position++];
    }
}
