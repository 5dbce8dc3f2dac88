/*
 * Builds the object trees for the continue and pause dialogs in code and registers them, with the
 * other shared templates, under the paths they are looked up by. Register passes builder methods
 * rather than finished objects. Each builder gets a framed panel from DialogKit, adds the controls
 * and stores them in the dialog component's public fields. Click listeners and live values are
 * left to the dialog's SetContext, so a control not assigned here stays null there and is skipped
 * or inert.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.MiniGames.Common.Score;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// Registers the mini-games' shared templates: the continue, result and pause dialogs, the breaking heart and the
/// score pop-up. A mini-game scene calls <see cref="Register"/> as it is built.
/// </summary>
public static class ModeDialogTemplates
{
    public const string ContinueTitle = "Keep playing?";
    public const string NewRecord = "NEW RECORD";

    /// <summary>
    /// Can be called by each mini-game scene in turn: the dialogs and the heart are registered only
    /// if their path is still free, so the first registration stays.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        Add(runtime, ModeDialogNames.Continue, BuildContinue);
        Add(runtime, ModeDialogNames.Result, TimeLimitedRewardDialogTemplate.Build);
        Add(runtime, ModeDialogNames.Pause, BuildPause);
        // The heart is not a dialog, so it uses its own path instead of going through Add and the
        // dialog folder.
        if (!runtime.Templates.Exists(LoseHeart.TemplatePath)) runtime.Templates.Register(LoseHeart.TemplatePath, ModeDialogViews.BuildLoseHeart);
        ScoreItemTemplate.Register(runtime);
    }

    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        // TemplateFolder serves as a format string: the dialog name fills its placeholder, and the
        // result is the key for both the check and the registration.
        var path = string.Format(CultureInfo.InvariantCulture, DialogManager.TemplateFolder, name);
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    private static GameObject BuildContinue()
    {
        // There is no close button, so the ways out are the two choices built below and the back
        // key, and each of them passes through the dialog's own answer handling.
        var (root, dialog, view, _, _) = DialogKit.Framed<ModeContinueDialog>(ModeDialogNames.Continue, new Vector2(860f, 980f), ContinueTitle, closeButton: false);
        var panel = view.GameObject;
        dialog.modeImg = ModeDialogViews.Heart(panel, "ModeImage", new Vector2(0f, 200f), 230f);
        DialogKit.Label(panel, "ScoreCaption", "Your score", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextMuted, new Vector2(0f, 30f), new Vector2(600f, 60f));
        // The "0" only holds the place until SetContext writes the score.
        var score = DialogKit.Label(panel, "ScoreNum", "0", DialogKit.DisplayFont, TypeScale.Hero, Palette.TextDark, new Vector2(0f, -60f), new Vector2(600f, 140f));
        score.Wrap = false;
        dialog.scoreNumText = score;

        // The button's own caption is empty because its text is a separate label, which the dialog
        // can hide while the spinner shows.
        var button = DialogKit.Button(panel, "ContinueButton", "", ThemeAssets.ButtonPrimary, new Vector2(0f, -250f), new Vector2(560f, 160f));
        dialog.continueButton = button;
        // The icon sits at -170 and the caption at 40, side by side; the spinner below is centred
        // at 0 over the same space, so the dialog shows either the pair or the spinner.
        var flag = DialogKit.Label(button.GameObject, "VideoFlag", Icons.Video, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(-170f, 8f), new Vector2(110f, 100f));
        flag.Wrap = false;
        dialog.videoFlag = flag.GameObject;
        var caption = DialogKit.Label(button.GameObject, "ContinueText", "Continue", DialogKit.DisplayFont, TypeScale.Button, Palette.ButtonPrimaryText, new Vector2(40f, 8f), new Vector2(340f, 100f));
        caption.Wrap = false;
        caption.Effect = TextEffect.Shadow;
        caption.EffectColor = Palette.Shadow;
        caption.EffectDistance = new Vector2(0f, -3f);
        dialog.continueText = caption;
        dialog.continueLoading = ModeDialogViews.Spinner(button.GameObject, "ContinueLoading", new Vector2(0f, 8f), TypeScale.Icon, Palette.TextLight);

        // This plain object gives the choice its 360 by 90 area; the label gets zero size and is
        // then stretched to fill it.
        var noThanks = DialogKit.Child(panel, "NoThanks", new Vector2(0f, -400f), new Vector2(360f, 90f));
        var label = DialogKit.Label(noThanks, "Text", "No thanks", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextMuted, Vector2.Zero, Vector2.Zero);
        label.RectTransform!.Stretch();
        label.Wrap = false;
        // The label is the graphic this button has, so it must accept pointer hits for the clicks
        // to arrive.
        label.RaycastTarget = true;
        var noThanksButton = noThanks.AddComponent<Button>();
        noThanksButton.TargetGraphic = label;
        // Despite its name, the field holds the Button, not the label; the dialog attaches its
        // decline handler to it.
        dialog.noThanksText = noThanksButton;
        return root;
    }

    private static GameObject BuildPause()
    {
        // Resume and Home are wired by ModePauseDialog.SetContext; with no close button, leaving
        // always goes through one of their handlers or the back key, which resumes.
        var (root, dialog, view, _, _) = DialogKit.Framed<ModePauseDialog>(ModeDialogNames.Pause, new Vector2(800f, 700f), "Paused", closeButton: false);
        var panel = view.GameObject;
        var icon = DialogKit.Label(panel, "Icon", Icons.Pause, DialogKit.IconFont, TypeScale.Hero, Palette.Info, new Vector2(0f, 110f), new Vector2(200f, 160f));
        icon.Wrap = false;
        dialog.resumeButton = DialogKit.Button(panel, "ResumeButton", "Resume", ThemeAssets.ButtonPrimary, new Vector2(0f, -90f), new Vector2(480f, 150f));
        dialog.homeButton = DialogKit.Button(panel, "HomeButton", "Home", ThemeAssets.ButtonSecondary, new Vector2(0f, -250f), new Vector2(480f, 130f));
        return root;
    }
}
