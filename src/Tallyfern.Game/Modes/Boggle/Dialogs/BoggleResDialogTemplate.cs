/*
 * Builds the result dialog's object tree in code and wires it into a BoggleResDialog component.
 * Build lays out the shared pieces and calls Card once per side, which adds the crown and
 * "Winner!" ribbon to the common side card. Both sides get these, because the winner is known only
 * at run time; BoggleResDialog then hides or reveals them. Texts set here are starting values that
 * the dialog overwrites.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>
/// "Dialogs/BoggleResDialog": the two cards with their coin counts and the winner's crown and label, "VS", the
/// scores and word counts on a panel below, the pot, and the back and rematch buttons.
/// </summary>
public static class BoggleResDialogTemplate
{
    public const float CardY = 300f;
    /// <summary>
    /// BoggleResDialog reads both points: it resets the label to LabelStart before showing and
    /// drops it 120 units to LabelEnd when the winner is crowned. They are relative to the card,
    /// not the dialog.
    /// </summary>
    public static readonly Vector2 LabelStart = new(0f, 420f);
    public static readonly Vector2 LabelEnd = new(0f, 300f);

    public static GameObject Build()
    {
        var root = DialogKit.Root(BoggleDialogNames.Result);
        var dialog = root.AddComponent<BoggleResDialog>();
        dialog.canvasGroup = root.AddComponent<CanvasGroup>();
        BoggleDuelPanels.Backdrop(root);
        // Kept aside here; DoWinnerAnim puts it on the winner's ring in place of the normal
        // sprite.
        dialog.winnerMaskSprite = DialogKit.Sprite(ThemeAssets.AvatarFrame);

        var ribbon = BoggleViews.Picture(root, "Ribbon", ThemeSprites.Common.RibbonGreen, new Vector2(0f, 760f), new Vector2(760f, 170f), sliced: true);
        ribbon.BorderScale = 170f / 150f;
        dialog.titleRibbon = ribbon;
        // Left empty because the wording depends on the outcome; the ribbon's green is likewise
        // replaced by purple on a loss.
        dialog.titleText = BoggleViews.Title(ribbon.GameObject, "Title", "", new Vector2(0f, 24f), new Vector2(520f, 100f), TypeScale.Heading);

        // The sign of x decides the side: negative is the player on the left, positive the
        // opponent on the right.
        var player = Card(root, -BoggleDuelPanels.CardX, out dialog.playerWinner, out dialog.playerWinnerText);
        var robot = Card(root, BoggleDuelPanels.CardX, out dialog.robotoWinner, out dialog.robotoWinnerText);
        (dialog.playerMessage, dialog.playerBg, dialog.playerHead, dialog.playerMask, dialog.playerName, dialog.playerCoinCount) =
            (player.Panel, player.Background, player.Head, player.Ring, player.Name, player.Coins);
        (dialog.robotoMessage, dialog.robotoBg, dialog.robotoHead, dialog.robotoMask, dialog.robotoName, dialog.robotoCoinCount) =
            (robot.Panel, robot.Background, robot.Head, robot.Ring, robot.Name, robot.Coins);
        // One of these two becomes the target of the coin flight.
        dialog.playerCoinIcon = player.Coin.RectTransform;
        dialog.robotoCoinIcon = robot.Coin.RectTransform;
        dialog.vsText = BoggleDuelPanels.Versus(root, CardY + 20f).RectTransform;

        // Captions sit in the middle column, with the player's values 300 to the left and the
        // opponent's 300 to the right; each value shares its caption's height, 40 for scores and
        // -55 for words. All are children of the panel, so they scale with it.
        var scores = BoggleViews.Picture(root, "ScoreBg", ThemeAssets.Panel, new Vector2(0f, -130f), new Vector2(940f, 250f), sliced: true);
        scores.Color = Palette.DialogBackground;
        dialog.scoreBg = scores.RectTransform;
        var s = scores.GameObject;
        BoggleViews.Body(s, "ScoreCaption", "Score", new Vector2(0f, 40f), new Vector2(240f, 60f), TypeScale.Caption, Palette.TextMuted);
        BoggleViews.Body(s, "WordsCaption", "Found", new Vector2(0f, -55f), new Vector2(240f, 60f), TypeScale.Caption, Palette.TextMuted);
        dialog.scoreText = BoggleViews.Title(s, "ScoreText", "0", new Vector2(-300f, 40f), new Vector2(300f, 100f), TypeScale.Title, Palette.Success);
        dialog.robotoscoreText = BoggleViews.Title(s, "RobotoScoreText", "0", new Vector2(300f, 40f), new Vector2(300f, 100f), TypeScale.Title, Palette.Error);
        // Green and red on the cream panel read with a dark rim of their own colour.
        Contrast.OutlineOn(dialog.scoreText, Palette.Success);
        Contrast.OutlineOn(dialog.robotoscoreText, Palette.Error);
        dialog.findCountText = BoggleViews.Body(s, "FindCountText", "", new Vector2(-300f, -55f), new Vector2(320f, 60f), TypeScale.Body, Palette.TextBody);
        dialog.robotofindCountText = BoggleViews.Body(s, "RobotoFindCountText", "", new Vector2(300f, -55f), new Vector2(320f, 60f), TypeScale.Body, Palette.TextBody);

        var (pot, potGroup, potText) = BoggleDuelPanels.Pot(root, new Vector2(0f, -470f), "100");
        (dialog.rewardBg, dialog.rewardGroup, dialog.coinText) = (pot, potGroup, potText);
        // Children of the pot, so they travel with it; each lies 70 towards its own side and 60
        // above the centre, and coins leave from the winner's one.
        dialog.playerEndRect = Marker(pot.GameObject, "PlayerEnd", new Vector2(-70f, 60f));
        dialog.robotoEndRect = Marker(pot.GameObject, "RobotoEnd", new Vector2(70f, 60f));

        // Each button has its own full-size group, so the two can be faded separately. At 380 wide
        // and 215 either side of the centre, they leave a gap of 50 between them.
        var back = DialogKit.Child(root, "BackGroup");
        back.RectTransform!.Stretch();
        dialog.backGroup = back.AddComponent<CanvasGroup>();
        dialog.backButton = DialogKit.Button(back, "BackButton", "Back", ThemeAssets.ButtonSecondary, new Vector2(-215f, -760f), new Vector2(380f, 150f));
        var rematch = DialogKit.Child(root, "RematchGroup");
        rematch.RectTransform!.Stretch();
        dialog.rematchGroup = rematch.AddComponent<CanvasGroup>();
        dialog.rematchButton = DialogKit.Button(rematch, "RematchButton", "Rematch", ThemeAssets.ButtonPrimary, new Vector2(215f, -760f), new Vector2(380f, 150f));
        return root;
    }

    /// <summary>
    /// Adds the winner's decorations to a plain side card and hands them back through the out
    /// parameters, so that Build can store them straight in the dialog's fields.
    /// </summary>
    private static BoggleDuelPanels.Card Card(GameObject root, float x, out Image? crown, out RectTransform? label)
    {
        var card = BoggleDuelPanels.SideCard(root, x < 0 ? "PlayerMessage" : "RobotoMessage", x, CardY, "0");
        var head = card.Head.RectTransform!.AnchoredPosition;
        // Placed from the head's own position, 135 above its centre, so the crown follows if the
        // head is moved within the card.
        crown = BoggleViews.Picture(card.Panel.GameObject, "Winner", ThemeSprites.Leagues.PlaceCrowns[0], head + new Vector2(0f, 135f), new Vector2(150f, 110f));
        var ribbon = BoggleViews.Picture(card.Panel.GameObject, "WinnerText", ThemeSprites.Common.RibbonGold, LabelStart, new Vector2(330f, 100f), sliced: true);
        ribbon.BorderScale = 100f / 150f;
        BoggleViews.Title(ribbon.GameObject, "Caption", "Winner!", new Vector2(0f, 14f), new Vector2(220f, 60f), TypeScale.Caption + 6f);
        label = ribbon.RectTransform;
        return card;
    }

    /// <summary>
    /// An object without a picture, used only for its position.
    /// </summary>
    private static RectTransform Marker(GameObject parent, string name, Vector2 at) => DialogKit.Child(parent, name, at, new Vector2(10f, 10f)).RectTransform!;
}
