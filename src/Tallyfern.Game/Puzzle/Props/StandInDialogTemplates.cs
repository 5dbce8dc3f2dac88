using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// Plain stand-ins for the video and offer dialogs the HUD opens, registered only where no real template exists
/// yet, so each real dialog simply takes its name over when it lands.
/// </summary>
public static class StandInDialogTemplates
{
    public static readonly Vector2 FrameSize = new(860f, 620f);

    public static void Register(Runtime runtime)
    {
        Add(runtime, PropDialogNames.FreeCoins, "Free Hint", "Watch a video to earn free coins!", "Watch", () =>
        {
            LocalPrefs.SetBool(FreeHintVideo.ExplainedKey, false);
            LocalPrefs.Save();
            FreeHintVideo.TryWatch();
        });
        Add(runtime, PropDialogNames.FreeCoinsSuccess, "Free Coins", "+" + FreeHintVideo.RewardCredits.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Collect", null, grantOnClose: true);
        Add(runtime, PropDialogNames.FreeCoinsFailed, "No Reward", "Watch the whole video to get the reward.", null, null);
        Add(runtime, PropDialogNames.VideoFailureReminder, "Video Unavailable", "No video is available right now.", "OK", null);
        Add(runtime, PropDialogNames.ShopLevelOrderGuide, "Special Offer", null, null, null);
        Add(runtime, PropDialogNames.IapGuide, "Special Offer", null, null, null);
    }

    private static void Add(Runtime runtime, string name, string title, string? message, string? action, Action? onAction, bool grantOnClose = false)
    {
        string path = "Dialogs/" + name;
        if (runtime.Templates.Exists(path)) return;
        runtime.Templates.Register(path, () => Build(name, title, message, action, onAction, grantOnClose));
    }

    private static GameObject Build(string name, string title, string? message, string? action, Action? onAction, bool grantOnClose)
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<StandInDialog>(name, FrameSize, title);
        dialog.closeButton = close;
        var panel = view.GameObject;
        if (message is not null)
            DialogKit.Label(panel, "Message", message, DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark,
                new Vector2(0f, 40f), new Vector2(720f, 200f));
        if (action is not null)
        {
            dialog.actionButton = DialogKit.Button(panel, "ActionButton", action, ThemeAssets.ButtonPrimary,
                new Vector2(0f, -180f), new Vector2(380f, 150f));
            dialog.onAction = onAction;
        }
        // Collecting and closing grant alike: the video was watched either way. The coins fly to the page's counter.
        if (grantOnClose) dialog.onClosed = () => AddCreditsAction.AddCredits(FreeHintVideo.RewardCredits, FreeHintVideo.RewardSource);
        return root;
    }
}
