using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>
/// The crossword's two dialogs: the win (a "Puzzle Cleared!" banner in a burst of light with blue light lines and
/// a continue button) and the streak (seven day cells, the seventh a mystery box, with Home and a continue button
/// that shows the countdown to the next puzzle).
/// </summary>
public static class CrossDialogTemplates
{
    public static readonly Vector2 StreakFrameSize = new(960f, 1100f);
    public static readonly Vector2 DayCellSize = new(200f, 220f);
    public static readonly Vector2 SeventhCellSize = new(320f, 220f);
    private const float DayCellGap = 20f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + CrossDialogNames.Win, BuildWin);
        runtime.Templates.Register("Dialogs/" + CrossDialogNames.Reward, BuildReward);
    }

    private static GameObject BuildWin()
    {
        var root = DialogKit.Root(CrossDialogNames.Win);
        var dialog = root.AddComponent<CrossChallengeWinDialog>();
        var view = DialogKit.Child(root, "View");
        view.RectTransform!.Stretch();
        dialog.viewTransform = view.RectTransform;

        dialog.lightBackground = Picture(view, "LightBackground", ThemeSprites.Common.LightBurst, new Vector2(0f, 322f), new Vector2(700f, 700f), Palette.CoinGold.WithAlpha(0.8f));
        dialog.blueLineLightLeft = Picture(view, "BlueLineLeft", null, new Vector2(0f, 180f), new Vector2(1080f, 12f), Color.Hex("#6FD6FF"));
        dialog.blueLineLightRight = Picture(view, "BlueLineRight", null, new Vector2(0f, 460f), new Vector2(1080f, 12f), Color.Hex("#6FD6FF"));

        var banner = DialogKit.Child(view, "LevelClear", new Vector2(0f, 200f), new Vector2(760f, 200f));
        var pill = banner.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.DialogHeader);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var title = DialogKit.Label(banner, "Text", "Puzzle Cleared!", DialogKit.DisplayFont, TypeScale.Title, Palette.DialogHeaderText, Vector2.Zero, Vector2.Zero);
        title.RectTransform!.Stretch(30f, 10f, 30f, 10f);
        title.Wrap = false;
        title.BestFit = true;
        Contrast.OutlineOn(title, Palette.DialogHeader);
        dialog.levelClear = pill;

        // In the gap between the grid and the pan, so it does not sit on the pan's letters.
        dialog.continueButton = DialogKit.Button(view, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(0f, -35f), new Vector2(420f, 150f));
        return root;
    }

    private static GameObject BuildReward()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<CrossChallengeRewardDialog>(CrossDialogNames.Reward, StreakFrameSize, "Daily Streak", closeButton: false);
        var panel = view.GameObject;
        DialogKit.Label(panel, "Note", "Solve a puzzle every day for bigger rewards!", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark,
            new Vector2(0f, 330f), new Vector2(820f, 90f));
        dialog.overImageSprite = DialogKit.Sprite(ThemeAssets.ButtonPrimary);
        dialog.processingImageSprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        for (int i = 0; i < CrossChallengeRewardDialog.totalDays; i++)
        {
            // Four cells on the first row, three on the second, where the seventh day's box has a wider card so its
            // two words fit on it.
            bool seventh = i == CrossChallengeRewardDialog.totalDays - 1;
            int row = i < 4 ? 0 : 1, column = i < 4 ? i : i - 4, inRow = row == 0 ? 4 : 3;
            var cellSize = seventh ? SeventhCellSize : DayCellSize;
            float rowWidth = inRow * DayCellSize.X + (inRow - 1) * DayCellGap + (row == 1 ? SeventhCellSize.X - DayCellSize.X : 0f);
            var at = new Vector2(-rowWidth / 2f + column * (DayCellSize.X + DayCellGap) + cellSize.X / 2f, 130f - row * (DayCellSize.Y + 30f));
            var cell = DialogKit.Child(panel, "Day" + (i + 1), at, cellSize);
            var image = cell.AddComponent<Image>();
            image.Sprite = i == CrossChallengeRewardDialog.totalDays - 1 ? DialogKit.Sprite(ThemeAssets.ButtonAccent) : dialog.processingImageSprite;
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            // The day on top, what it pays in the middle (coins, or the seventh day's box) and its amount below; a
            // reached day's tick sits on the card's corner, clear of the day's number.
            DialogKit.Label(cell, "Day", "Day " + (i + 1), DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextDark, new Vector2(0f, 78f), new Vector2(150f, 50f)).Wrap = false;
            var prize = Picture(cell, "Prize", seventh ? ThemeSprites.Missions.GiftBox : ThemeAssets.Coin,
                new Vector2(0f, seventh ? 18f : 6f), seventh ? new Vector2(68f, 68f) : new Vector2(84f, 84f), Color.White);
            prize.PreserveAspect = true;
            var coins = seventh ? "Super Mystery Box!" : CrossChallengeRewardDialog.DayRewards[i] + " coins";
            var text = DialogKit.Label(cell, "Reward", coins, DialogKit.DisplayFont, TypeScale.Caption, Palette.TextDark,
                new Vector2(0f, seventh ? -50f : -70f), new Vector2(cellSize.X - 40f, seventh ? 56f : 60f));
            text.Wrap = false;
            text.BestFit = true;
            text.MinFontSize = TypeScale.MinReadable;
            text.MaxFontSize = TypeScale.Caption;
            if (seventh) dialog.sevenDayText = text;
            var tick = Picture(cell, "Tick", ThemeSprites.Common.MarkTick, new Vector2(cellSize.X / 2f - 14f, cellSize.Y / 2f - 14f), new Vector2(56f, 56f), Color.White).GameObject;
            tick.SetActive(false);
            dialog.rewardImages.Add(image);
            if (i < CrossChallengeRewardDialog.totalDays - 1) dialog.rewardHooks.Add(tick);
        }
        dialog.homeBtn = DialogKit.Button(panel, "HomeButton", "Home", ThemeAssets.ButtonSecondary, new Vector2(-210f, -420f), new Vector2(380f, 150f));
        dialog.continueBtn = DialogKit.Button(panel, "ContinueButton", CrossChallengeRewardDialog.ContinueCaption, ThemeAssets.ButtonPrimary, new Vector2(210f, -420f), new Vector2(380f, 150f));
        dialog.continueText = dialog.continueBtn.GetComponentInChildren<Text>();
        // The wait reads on two lines: what it counts down to, and the time, made smaller to sit inside the button.
        dialog.continueText!.Wrap = true;
        dialog.continueText.BestFit = true;
        dialog.continueText.MinFontSize = TypeScale.MinReadable;
        dialog.continueText.MaxFontSize = TypeScale.Button;
        return root;
    }

    private static Image Picture(GameObject parent, string name, string? sprite, Vector2 at, Vector2 size, Color color)
    {
        var image = DialogKit.Child(parent, name, at, size).AddComponent<Image>();
        if (sprite is not null) image.Sprite = DialogKit.Sprite(sprite);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
