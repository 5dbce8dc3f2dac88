using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>What the chapter list ("ChapterListDialog") opens with: the home screen's level; Home never animates it.</summary>
public sealed class ChapterListContext : DialogContextBase
{
    public const string DialogName = "ChapterListDialog";

    public ChapterListContext(int level, bool animated)
    {
        Level = level;
        Animated = animated;
        playOpenSound = true;
    }

    public int Level { get; }

    public bool Animated { get; }
}
