using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>What "ChapterListDialog" opens with: the home screen's current level; the open sound plays.</summary>
public sealed class ChapterListContext : DialogContextBase
{
    public ChapterListContext(int level, bool animated = false)
    {
        Level = level;
        Animated = animated;
        playOpenSound = true;
    }

    public int Level;

    /// <summary>The home screen always passes false.</summary>
    public bool Animated;
}
