using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>What the chapter unlock ceremony ("ChapterUnlockDialog") opens with: the chapter just unlocked, and what Home does when the player goes on.</summary>
public sealed class ChapterUnlockContext : DialogContextBase
{
    public const string DialogName = "ChapterUnlockDialog";

    public ChapterUnlockContext(ChapterInfo chapterInfo, Action? callback)
    {
        ChapterInfo = chapterInfo;
        Callback = callback;
        playOpenSound = true;
    }

    public ChapterInfo ChapterInfo { get; }

    /// <summary>Run when the player continues; cleared when the dialog is disposed, so it runs at most once.</summary>
    public Action? Callback { get; private set; }

    public override void Dispose()
    {
        Callback = null;
        base.Dispose();
    }
}
