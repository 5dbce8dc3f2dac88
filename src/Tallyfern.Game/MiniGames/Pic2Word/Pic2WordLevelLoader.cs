using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>Pic2Word's levels from "Misc/pic2word_levels", looped in passes, each in a new order.</summary>
public sealed class Pic2WordLevelLoader(string path = Pic2WordLevelFile.Path) : ShuffledLevelFile<PicLevelConfig>(path)
{
    protected override IEnumerable<PicLevelConfig> Parse(string text) => Pic2WordLevelFile.Parse(text).levels ?? [];

    protected override string? Problem(PicLevelConfig level) => Pic2WordLevelFile.Problem(level);
}
