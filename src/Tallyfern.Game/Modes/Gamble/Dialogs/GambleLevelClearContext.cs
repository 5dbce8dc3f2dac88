using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// What the Gamble scene hands its chapter clear dialog: the chapter's last word level and its id. The dialog itself
/// reads the chapter and its rewards from the Gamble data; a chapter has no stars, score or mission count.
/// </summary>
public sealed class GambleLevelClearContext : DialogContextBase
{
    public GambleLevelClearContext(int levelOrder, WordLevelInfo? levelInfo)
    {
        LevelOrder = levelOrder;
        LevelInfo = levelInfo;
    }

    public int LevelOrder { get; }

    public WordLevelInfo? LevelInfo { get; }
}
