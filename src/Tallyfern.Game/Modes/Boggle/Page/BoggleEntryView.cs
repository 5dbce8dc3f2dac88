/*
 * Lays out the view seen before a game under one stretched container and stores in the BoggleGame
 * controller the parts it must later read or change. Nothing here reacts to a press:
 * BoggleGame.Initialize adds the click listeners, and its RefreshEntryPage replaces the zero
 * placeholders with stored counts. The controller must therefore have these fields filled before
 * it initializes, since it skips parts that are null.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>
/// Builds the page's entry view: the title ribbon, a tray of dice, the player's wins, the gift bar with its box,
/// the play button with its stake, the rules button, and the back button and hint count in the top bar.
/// </summary>
public static class BoggleEntryView
{
    public const string Title = "Word Duel";

    public static void Build(GameObject root, BoggleGame controller)
    {
        var entry = DialogKit.Child(root, "EnterContainer");
        entry.RectTransform!.Stretch();
        // The controller switches this container off for a game and on again afterwards, and fades
        // its CanvasGroup out and back while the gift opens, so whatever should follow the view
        // belongs under it.
        controller.enterContainer = entry;
        controller.EnterCanvasGroup = entry.AddComponent<CanvasGroup>();

        controller.backButton = BoggleViews.RoundButton(entry, "BackButton", Icons.Back, BoggleSceneTemplate.BackButtonPosition, 124f,
            ThemeAssets.ButtonRound, Palette.TextDark);
        controller.addPropTargetPos = HintCount(entry, controller);

        var ribbon = BoggleViews.Picture(entry, "TitleRibbon", ThemeSprites.Common.RibbonOrange, new Vector2(0f, 610f), new Vector2(780f, 180f), sliced: true);
        ribbon.BorderScale = 180f / 150f;
        BoggleViews.Title(ribbon.GameObject, "Title", Title, new Vector2(0f, 26f), new Vector2(520f, 110f), TypeScale.Title);

        Hero(entry);
        Wins(entry, controller);
        Gift(entry, controller);

        var play = DialogKit.Button(entry, "EnterButton", "Play", ThemeAssets.ButtonPrimary, new Vector2(0f, -600f), new Vector2(640f, 210f));
        var caption = play.GetComponentInChildren<Text>()!;
        caption.FontSize = TypeScale.Title;
        caption.MaxFontSize = TypeScale.Title;
        // The 250 inset keeps the caption clear of the stake: the 640-wide button ends 320 right
        // of its centre, so the caption stops at 70, where the 200-wide stake centred on 170
        // begins.
        caption.RectTransform!.Stretch(40f, 24f, 250f, 12f);
        var stake = DialogKit.Child(play.GameObject, "Stake", new Vector2(170f, 8f), new Vector2(200f, 110f));
        BoggleViews.Picture(stake, "Coin", ThemeAssets.Coin, new Vector2(-48f, 0f), new Vector2(96f, 96f));
        // Fixed text, not read from BoggleMatchDialog.Stake, which the controller compares with
        // the player's credits on a press; a changed stake needs both edited.
        BoggleViews.Title(stake, "Amount", "50", new Vector2(42f, 0f), new Vector2(110f, 90f), TypeScale.Heading);
        controller.enterButton = play;

        controller.howplay = DialogKit.Button(entry, "HowPlayButton", "How to play", ThemeAssets.ButtonSecondary, new Vector2(0f, -800f), new Vector2(460f, 130f));
    }

    /// <summary>
    /// Returns the icon's transform rather than the pill's, because the controller uses it as the
    /// landing point for the hint that flies out of the gift.
    /// </summary>
    private static RectTransform HintCount(GameObject entry, BoggleGame controller)
    {
        var pill = BoggleViews.Picture(entry, "HintCount", ThemeAssets.Pill, new Vector2(-10f, SceneKit.TopBarY), new Vector2(230f, 104f), sliced: true);
        pill.Color = Palette.TextDark.WithAlpha(0.35f);
        var icon = DialogKit.Label(pill.GameObject, "Icon", Icons.Hint, DialogKit.IconFont, 56f, Palette.StarYellow, new Vector2(-62f, 2f), new Vector2(90f, 90f));
        icon.Wrap = false;
        controller.hintCountText = BoggleViews.Title(pill.GameObject, "Count", "0", new Vector2(36f, 0f), new Vector2(120f, 90f), TypeScale.Counter + 6f);
        return icon.RectTransform!;
    }

    /// <summary>A small tray of four dice spelling the duel: the page's picture.</summary>
    private static void Hero(GameObject entry)
    {
        var tray = BoggleViews.Picture(entry, "Hero", ThemeSprites.Boggle.Tray, new Vector2(0f, 250f), new Vector2(500f, 500f), sliced: true);
        // The dice are children of the tray, so they tilt with it.
        tray.Transform.LocalEulerAngles = new Vector3(0f, 0f, -4f);
        const string letters = "DUEL";
        for (int i = 0; i < 4; i++)
        {
            // Fills two rows of two from the top left: i % 2 picks the column and i / 2 the row,
            // so i = 2 gives (-105, -105). The tray reads DU over EL.
            var at = new Vector2(-105f + i % 2 * 210f, 110f - i / 2 * 215f);
            // U (i = 1) shows the selected die and E (i = 2) the found one, so the picture
            // previews the board's states; D and L stay plain.
            var sprite = i == 1 ? ThemeSprites.Boggle.DieSelected : i == 2 ? ThemeSprites.Boggle.DieFound : ThemeSprites.Boggle.Die;
            var die = BoggleViews.Picture(tray.GameObject, "Die" + letters[i], sprite, at, new Vector2(190f, 203f));
            var letter = DialogKit.Label(die.GameObject, "Letter", letters[i].ToString(), DialogKit.DisplayFont, 110f,
                i is 1 or 2 ? Palette.TextLight : Palette.TileLetter, new Vector2(0f, 10f), new Vector2(180f, 180f));
            letter.Wrap = false;
            // Only the two light letters get a dark outline, matching the colour choice above; a
            // change to which dice are highlighted must be made in all three tests.
            if (i is 1 or 2) Contrast.OutlineOn(letter, Palette.TextDark);
        }
    }

    private static void Wins(GameObject entry, BoggleGame controller)
    {
        var panel = BoggleViews.Picture(entry, "WinsPanel", ThemeAssets.Panel, new Vector2(0f, -110f), new Vector2(760f, 150f), sliced: true);
        panel.Color = Palette.DialogBackground;
        var trophy = DialogKit.Label(panel.GameObject, "Trophy", Icons.Trophy, DialogKit.IconFont, 76f, Palette.CoinGold, new Vector2(-290f, 0f), new Vector2(120f, 120f));
        trophy.Wrap = false;
        BoggleViews.Body(panel.GameObject, "Caption", "Duels won", new Vector2(-40f, 0f), new Vector2(360f, 80f), TypeScale.Subheading, Palette.TextBody, TextAnchor.MiddleLeft);
        // The zero stands until RefreshEntryPage writes the stored win count.
        controller.playerWinCountText = BoggleViews.Title(panel.GameObject, "PlayerWinCount", "0", new Vector2(270f, 2f), new Vector2(180f, 110f), TypeScale.Title, Palette.AccentText);
        controller.playerWinCountText.EffectColor = Palette.AccentDark.WithAlpha(0.5f);
    }

    private static void Gift(GameObject entry, BoggleGame controller)
    {
        // The 10 in this caption is literal and the controller gets no reference to it, so it must
        // be kept in step with BoggleResDialog.GiftSteps, which scales the bar.
        var caption = BoggleViews.Body(entry, "GiftCaption", "Win 10 duels to open the gift", new Vector2(-80f, -262f), new Vector2(600f, 56f), TypeScale.Caption, Palette.TextLight);
        Contrast.OutlineOn(caption, Palette.TextDark);
        var fill = BoggleViews.Bar(entry, "RewardProgress", new Vector2(-90f, -340f), new Vector2(560f, 70f), Palette.StarYellow, out var track);
        // A slider the player cannot drag: the bar only shows the gift's progress.
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        // The controller sets only the slider's value, as progress divided by GiftSteps, and this
        // listener carries it to the visible fill: 3 wins of 10 give 0.3. The same value decides
        // whether a press on the box opens the gift, which needs at least 1.
        slider.OnValueChanged.AddListener(v => fill.FillAmount = v);
        controller.rewardProgress = slider;
        var text = BoggleViews.Title(track.GameObject, "RewardProgressText", "0/10", new Vector2(0f, 3f), new Vector2(300f, 60f), 40f);
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextDark.WithAlpha(0.55f);
        controller.rewardProgressText = text;

        var button = DialogKit.Child(entry, "RewardButton", new Vector2(320f, -322f), new Vector2(190f, 190f));
        var box = button.AddComponent<Image>();
        box.Sprite = DialogKit.Sprite(ThemeSprites.Missions.GiftBox);
        box.PreserveAspect = true;
        var reward = button.AddComponent<Button>();
        // The box picture is both what is pressed and the button's target graphic. The controller
        // also pulses this button's scale when the gift is full, so the box sits beside the bar as
        // its own object and the bar keeps its size.
        reward.TargetGraphic = box;
        controller.rewardButton = reward;
    }
}
