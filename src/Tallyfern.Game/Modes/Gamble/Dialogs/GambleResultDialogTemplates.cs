/*
 * Builds the object trees of the three dialogs that end or interrupt a Gamble play and hands their
 * builders to the runtime's templates. A builder asks DialogKit.Framed for the frame and the
 * dialog component, adds the controls, and stores them in the component's fields, through which
 * the dialog later fills texts and attaches listeners. No click handler is attached here. The
 * clear and failure dialogs share the frame size, the ladder placement and the Summary helper, so
 * a change to those moves both.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// The chapter clear, failure and confirm dialogs: a tall frame with the summary line over the reward ladder and the
/// two choices below it; the confirm dialog is a short question with no and yes.
/// </summary>
public static class GambleResultDialogTemplates
{
    public static readonly Vector2 FrameSize = new(960f, 1560f);
    /// <summary>
    /// With centres at x = -210 and 210, a width of 380 leaves a gap of 40 between the two buttons.
    /// </summary>
    public static readonly Vector2 ChoiceSize = new(380f, 150f);
    public const float ChoiceY = -640f;
    public const float LadderScale = 0.82f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + GambleDialogNames.LevelClear, BuildClear);
        runtime.Templates.Register("Dialogs/" + GambleDialogNames.LevelFailure, BuildFailure);
        runtime.Templates.Register("Dialogs/" + GambleDialogNames.Confirm, BuildConfirm);
    }

    private static GameObject BuildClear()
    {
        var (root, dialog, view, title, _) = DialogKit.Framed<GambleLevelClearDialog>(GambleDialogNames.LevelClear, FrameSize, "Chapter Cleared!", closeButton: false);
        var panel = view.GameObject;
        dialog.mainRectTransform = view;
        dialog.titleText = title;
        dialog.summaryText = Summary(panel);
        dialog.rewardAdd = GambleDialogKit.Ladder(panel, new Vector2(0f, 40f), LadderScale);
        dialog.claimButton = DialogKit.Button(panel, "ClaimButton", "Claim", ThemeAssets.ButtonSecondary, new Vector2(-210f, ChoiceY), ChoiceSize);
        dialog.continueButton = DialogKit.Button(panel, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(210f, ChoiceY), ChoiceSize);
        return root;
    }

    private static GameObject BuildFailure()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<GambleLevelFailureDialog>(GambleDialogNames.LevelFailure, FrameSize, "Time's Up!", closeButton: false);
        var panel = view.GameObject;
        dialog.summaryText = Summary(panel);
        dialog.rewardAdd = GambleDialogKit.Ladder(panel, new Vector2(0f, 40f), LadderScale);
        dialog.claimButton = DialogKit.Button(panel, "ClaimButton", GambleLevelFailureDialog.ClaimCaption, ThemeAssets.ButtonSecondary,
            new Vector2(-210f, ChoiceY), ChoiceSize);
        // The dialog rewrites this caption to Claim or Close depending on whether a reward is
        // left, so it needs the button's own label; unset, the text would stay at Claim.
        dialog.claimText = dialog.claimButton.GetComponentInChildren<Text>();
        // The price comes from the constant the dialog also charges, so the shown and the paid
        // amount can't drift apart.
        dialog.restartButton = GambleDialogKit.PriceButton(panel, "RestartButton", "Retry", GambleLevelFailureDialog.RestartCost, ThemeAssets.ButtonPrimary,
            new Vector2(210f, ChoiceY), ChoiceSize);
        return root;
    }

    private static GameObject BuildConfirm()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<GambleConfirmDialog>(GambleDialogNames.Confirm, new Vector2(880f, 700f), "Are you sure?", closeButton: false);
        var panel = view.GameObject;
        // Starts empty because the question is not known here; the box spans y -130 to 150, just
        // above the buttons, whose top is at -145.
        dialog.message = GambleDialogKit.Body(panel, "Message", "", new Vector2(0f, 10f), new Vector2(740f, 280f));
        dialog.noButton = DialogKit.Button(panel, "NoButton", "No", ThemeAssets.ButtonSecondary, new Vector2(-200f, -220f), new Vector2(330f, 150f));
        dialog.yesButton = DialogKit.Button(panel, "YesButton", "Yes", ThemeAssets.ButtonPrimary, new Vector2(200f, -220f), new Vector2(330f, 150f));
        return root;
    }

    /// <summary>
    /// The y is measured from the frame's centre: 1560 / 2 - 280 = 500, so the line keeps its
    /// distance to the top edge if the frame's height changes.
    /// </summary>
    private static Text Summary(GameObject panel) =>
        GambleDialogKit.Body(panel, "Summary", "", new Vector2(0f, FrameSize.Y / 2f - 280f), new Vector2(820f, 150f), TypeScale.Subheading);
}
