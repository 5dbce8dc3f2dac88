using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Lenovo's levels from "Misc/lenovo_levels", looped in passes. Until the guide has run ("done_lenovo_guide"), a pass
/// keeps the file's first level (the one the guide hands are placed for) first and shuffles the rest; afterwards it
/// shuffles them all. (Should the guide level itself be left out as unplayable, the first playable one leads.)
/// </summary>
public sealed class LenovoLevelLoader(string path = LenovoLevelFile.Path) : ShuffledLevelFile<LenovoLevelConfig>(path)
{
    protected override IEnumerable<LenovoLevelConfig> Parse(string text) => LenovoLevelFile.Parse(text).levels ?? [];

    protected override string? Problem(LenovoLevelConfig level) => LenovoLevelFile.Problem(level);

    protected override int FixedAtStart => LocalPrefs.GetBool(PrefKeys.DONE_LENOVO_GUIDE) ? 0 : 1;
}
