using System.Collections;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>Tooth's levels: every pass plays the whole file once, in a new shuffled order.</summary>
public sealed class ToothLevelLoader(string? path = null) : MiscLevelLoader(MiscLevelKind.Tooth, path)
{
    private readonly ShuffledLevels _levels = new();

    protected override IEnumerator Convert(List<MiscLevelItem> levels, List<MiscLevelItem> easy) => ConvertInto(levels, _levels.List);

    protected override void ClearLists() => _levels.Clear();

    public override void NewSession() => _levels.NewPass();

    public override MiscLevel GetNextLevel() => _levels.Next() ?? Empty();
}
