using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>How the streak dialog was opened: after a win (a reward may be due) or from Home's entry.</summary>
public sealed class CrossRewardContext : DialogContextBase
{
    public CrossRewardContext(bool isReward, bool isHome)
    {
        IsReward = isReward;
        this.isHome = isHome;
    }

    public bool IsReward { get; }

    public bool isHome { get; }
}
