using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>A short notice after the own row climbed: it shows its message and closes itself two seconds later.</summary>
public sealed class RankingUpDialog : DialogBase
{
    public const string TemplateName = "RankingUpDialog";
    public const float NoticeSeconds = 2f;

    public Text? messageText;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (messageText.IsAlive() && context is RankingUpContext notice) messageText!.Content = notice.Message;
        DelayedTask.Schedule(NoticeSeconds, () => Close(true, true), this);
    }
}
