using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Dialogs;

/// <summary>Opens the extra-word list of the main level, or of the Cross challenge's level.</summary>
public sealed class ExtraWordContext : DialogContextBase
{
    public ExtraWordContext(bool isCrossChallenge)
    {
        this.isCrossChallenge = isCrossChallenge;
        playOpenSound = true;
    }

    public bool isCrossChallenge { get; }
}
