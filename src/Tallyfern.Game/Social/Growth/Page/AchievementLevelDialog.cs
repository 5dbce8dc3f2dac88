using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>The ten experience levels with their titles and the experience each needs; the player's own is marked.</summary>
public sealed class AchievementLevelDialog : DialogBase
{
    public const string TemplateName = GrowthViewController.AchievementLevelDialogName;

    public Button? closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(CloseAnimated);
    }

    private void CloseAnimated() => Close(true, true);

    public override Sequence? GetShowAnimation() => null;

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(CloseAnimated);
        base.Dispose();
    }
}
