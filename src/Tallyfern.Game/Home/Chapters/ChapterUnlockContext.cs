using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>What "ChapterUnlockDialog" celebrates: the chapter just unlocked, and what to run when the player goes on.</summary>
public sealed class ChapterUnlockContext : DialogContextBase
{
    public ChapterUnlockContext(ChapterInfo? chapter, Action? callback)
    {
        ChapterInfo = chapter;
        Callback = callback;
        playOpenSound = true;
    }

    public ChapterInfo? ChapterInfo;
    public Action? Callback;

    public override void Dispose()
    {
        Callback = null;
        base.Dispose();
    }
}
