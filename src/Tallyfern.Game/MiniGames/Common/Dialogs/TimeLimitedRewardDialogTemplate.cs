/*
 * Builds the result dialog of a timed mini-game in code and hands back its root object. Build
 * makes the frame first, then works down the panel: three alternative headers, the inset with four
 * figures, the coin line and the buttons. Each part the dialog changes later is stored in a field
 * of the TimeLimitedRewardDialog component, so the texts made here hold only starting values. Row
 * builds one line of the inset and is called once per figure.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// "Dialogs/TimeLimitedRewardDialog": a game-over, new-record (a letter to an object) or Snake header over the frame,
/// the four figures on an inset, the coins won, and play again beside the reward video, with Home below.
/// </summary>
public static class TimeLimitedRewardDialogTemplate
{
    /// <summary>
    /// Shared by the two side-by-side buttons, so moving it keeps them level; Home has its own y
    /// and does not follow.
    /// </summary>
    public const float ButtonsY = -330f;
    public const string SnakeTitle = "Well done!";

    public static GameObject Build()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<TimeLimitedRewardDialog>(ModeDialogNames.Result, new Vector2(900f, 1180f), null, closeButton: false);
        var panel = view.GameObject;
        // The three headers share one position, (0, 560), and none is deactivated here, so which
        // one is seen depends on the dialog switching them through these fields.
        dialog.gameOverImage = ModeDialogViews.Ribbon(panel, "GameOverImage", ThemeSprites.Common.RibbonRed, "Game Over", new Vector2(0f, 560f), 760f, Palette.BadgeRed).Ribbon.GameObject;
        // The ribbon's own caption stays empty because the separate letters laid on it form the
        // title.
        var record = ModeDialogViews.Ribbon(panel, "NewRecordImage", ThemeSprites.Common.RibbonGold, "", new Vector2(0f, 560f), 800f, Palette.CoinGold).Ribbon.GameObject;
        dialog.word = ModeDialogViews.Letters(record, ModeDialogTemplates.NewRecord, TypeScale.Title, Palette.TextLight, 18f);
        dialog.newRecordImage = record;
        dialog.tryChallengeResTitle = ModeDialogViews.Ribbon(panel, "TryChallengeResTitle", ThemeSprites.Common.RibbonGreen, SnakeTitle, new Vector2(0f, 560f), 760f, Palette.ButtonPrimary).Ribbon.GameObject;

        // Centred at 170 and 520 high, the inset spans y from -90 to 430, which leaves the coin
        // line at -170 clear below it.
        var inset = DialogKit.Child(panel, "Figures", new Vector2(0f, 170f), new Vector2(760f, 520f)).AddComponent<Image>();
        inset.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        // Row positions count from the inset's centre, 120 apart; the outer rows reach 180 + 45 =
        // 225, inside its half height of 260.
        dialog.scoreNumText = Row(inset.GameObject, "Score", Icons.Star, 180f);
        dialog.timeNumText = Row(inset.GameObject, "Time", Icons.Clock, 60f);
        dialog.wordsNumText = Row(inset.GameObject, "Words", Icons.Check, -60f);
        dialog.bestNumText = Row(inset.GameObject, "Best", Icons.Trophy, -180f);

        var coin = DialogKit.Child(panel, "Coin", new Vector2(-90f, -170f), new Vector2(110f, 110f)).AddComponent<Image>();
        coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        dialog.bonusCoin = coin.RectTransform;
        var bonus = DialogKit.Label(panel, "BonusCoinCount", "+0", DialogKit.DisplayFont, TypeScale.Title, Palette.CoinGoldDark, new Vector2(110f, -170f), new Vector2(220f, 110f));
        bonus.Wrap = false;
        bonus.Alignment = TextAnchor.MiddleLeft;
        // Gold on the cream card reads only with the coin's own dark edge around it.
        Contrast.OutlineOn(bonus, Palette.CoinGold);
        dialog.bonusCoinCount = bonus;

        // At 370 wide and centred on -195 and 195, the two buttons leave a gap of 20 and end at
        // 380 on both sides, flush with the inset.
        dialog.restartButton = DialogKit.Button(panel, "RestartButton", "Play again", ThemeAssets.ButtonPrimary, new Vector2(-195f, ButtonsY), new Vector2(370f, 150f));
        var watch = DialogKit.Button(panel, "WatchADButton", "", ThemeSprites.Common.ButtonGold, new Vector2(195f, ButtonsY), new Vector2(370f, 150f));
        dialog.watchADButton = watch;
        // Icon, coin and count sit under one child so they can be hidden together, while the
        // loading spinner is its sibling at the same offset and can take their place.
        var flag = DialogKit.Child(watch.GameObject, "RewardFlag", new Vector2(0f, 8f), new Vector2(300f, 100f));
        dialog.watchAdDiamodFlag = flag;
        var video = DialogKit.Label(flag, "Video", Icons.Video, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(-110f, 0f), new Vector2(90f, 90f));
        video.Wrap = false;
        var reward = DialogKit.Child(flag, "Coin", new Vector2(-35f, 0f), new Vector2(64f, 64f)).AddComponent<Image>();
        reward.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        reward.PreserveAspect = true;
        reward.RaycastTarget = false;
        var count = DialogKit.Label(flag, "Count", "", DialogKit.DisplayFont, TypeScale.Button, Palette.TextLight, new Vector2(85f, 0f), new Vector2(150f, 90f));
        count.Wrap = false;
        count.Alignment = TextAnchor.MiddleLeft;
        // White on the gold button reads only outlined in the button's dark gold, as the button's own captions are.
        Contrast.OutlineOn(count, Palette.CoinGold);
        dialog.watchAdDiamodNum = count;
        dialog.watchAdLoading = ModeDialogViews.Spinner(watch.GameObject, "WatchAdLoading", new Vector2(0f, 8f), TypeScale.Icon, Palette.TextLight);

        dialog.backButton = DialogKit.Button(panel, "BackButton", "Home", ThemeAssets.ButtonSecondary, new Vector2(0f, -490f), new Vector2(420f, 130f));
        return root;
    }

    /// <summary>
    /// Adds icon, caption and number at height y and returns only the number, as the other two
    /// never change. The caption also prefixes the object names, so it must differ between rows of
    /// one parent.
    /// </summary>
    private static Text Row(GameObject parent, string caption, string glyph, float y)
    {
        var icon = DialogKit.Label(parent, caption + "Icon", glyph, DialogKit.IconFont, TypeScale.Icon - 8f, Palette.Info, new Vector2(-300f, y), new Vector2(90f, 90f));
        icon.Wrap = false;
        var label = DialogKit.Label(parent, caption + "Caption", caption, DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody, new Vector2(-110f, y), new Vector2(260f, 90f));
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrap = false;
        var value = DialogKit.Label(parent, caption + "Num", "0", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(200f, y), new Vector2(300f, 90f));
        value.Alignment = TextAnchor.MiddleRight;
        value.Wrap = false;
        return value;
    }
}
