/*
 * Builds the object tree of the locked-chest dialog in code and hands its changeable pieces to the
 * ChestLockDialog component through that component's public fields. Register files Build under the
 * dialog's template path, and Build runs when the template is needed. Nothing here depends on the
 * chest's kind: the dialog's SetContext later writes the texts, picks the picture, adds the button
 * listeners and shows or hides the treble pieces.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>"Dialogs/ChestLockDialog": the framed panel with the chest's name, its picture, what it needs, the treble countdown and OK.</summary>
public static class ChestLockDialogTemplate
{
    public static readonly Vector2 FrameSize = new(880f, 1020f);

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + ChestLockDialog.TemplateName;
        // The check lets Register be called again for the same runtime without registering the
        // path twice.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, title, close) = DialogKit.Framed<ChestLockDialog>(ChestLockDialog.TemplateName, FrameSize, "Level Chest");
        dialog.titleText = title;
        dialog.closeButton = close;
        var panel = view.GameObject;

        HomeArt.Picture(panel, "Glow", Sprites.Common.LightBurst, new Vector2(0f, 190f), new Vector2(560f, 560f), color: Palette.CoinGold.WithAlpha(0.45f));
        dialog.chestImage = HomeArt.Picture(panel, "Chest", Sprites.Chests.LevelClosed, new Vector2(0f, 190f), new Vector2(380f, 356f));
        // The order matters, because ShowChestGoal picks by index: 0 for the level chest, 1 for
        // both the word and the star chest.
        dialog.chestSprites.Add(DialogKit.Sprite(Sprites.Chests.Closed[0]));
        dialog.chestSprites.Add(DialogKit.Sprite(Sprites.Chests.Closed[1]));

        dialog.missionText = DialogKit.Label(panel, "Mission", "", DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark, new Vector2(0f, -100f), new Vector2(760f, 180f));
        // The goal strings carry color tags, which would show as plain characters without rich
        // text.
        dialog.missionText.RichText = true;
        dialog.missionText.Wrap = true;
        dialog.missionText.BestFit = true;
        dialog.missionText.MinFontSize = TypeScale.Caption;
        dialog.missionText.MaxFontSize = TypeScale.Subheading;

        var countDown = DialogKit.Child(panel, "CountDown", new Vector2(0f, -245f), new Vector2(420f, 90f));
        var pill = countDown.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.DialogInset;
        pill.RaycastTarget = false;
        var clock = DialogKit.Label(countDown, "Clock", Icons.Clock, DialogKit.IconFont, TypeScale.IconSmall, Palette.TextBody, new Vector2(-120f, 2f), new Vector2(60f, 60f));
        clock.Wrap = false;
        dialog.countDownText = DialogKit.Label(countDown, "Time", "00:00", DialogKit.DisplayFont, TypeScale.Body, Palette.TextDark, new Vector2(30f, 4f), new Vector2(240f, 80f));
        dialog.countDownText.Wrap = false;
        // The pill, clock and time hide together through this parent; the treble picture hangs on
        // the panel, so the dialog switches it separately.
        dialog.countDownObj = countDown;
        dialog.tripleImg = HomeArt.Picture(panel, "Treble", Sprites.Rewards.Treble, new Vector2(160f, 330f), new Vector2(150f, 150f));

        dialog.continueButton = DialogKit.Button(panel, "ContinueButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -390f), new Vector2(440f, 160f));
        return root;
    }
}
