/*
 * Builds shared widgets for the Gamble dialogs in code, under a parent the caller supplies. Ladder
 * is the involved one: it creates the highlight frame, one row per chapter and the marker, and
 * wires them into a RewardAddAnim, which it returns without starting; the dialog then calls Init
 * with the current chapter, as the clear dialog does. PriceButton and Body each wrap a DialogKit
 * piece and adjust its layout. Nothing is kept between calls, so rewards and prices shown are
 * those read at build time.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Gamble.Data;
using GambleArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Gamble;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The pieces the Gamble dialogs share: the reward ladder, a button with a coin price, a plain text block.</summary>
public static class GambleDialogKit
{
    public static readonly Vector2 RowSize = new(520f, 112f);

    /// <summary>The ladder of the chapters' rewards, chapter 1 at the bottom, at <paramref name="scale"/> of its full height (about 1000).</summary>
    public static RewardAddAnim Ladder(GameObject parent, Vector2 at, float scale)
    {
        var ladder = DialogKit.Child(parent, "RewardLadder", at, new Vector2(760f, 1000f));
        // Only the ladder's root is scaled, so the positions and sizes below stay in full-height
        // units: at scale 0.6 the 1000-unit ladder takes up 600.
        ladder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var anim = ladder.AddComponent<RewardAddAnim>();

        // Made before the rows, so that it comes earlier among the ladder's children and its rim
        // surrounds a row instead of covering it.
        var frame = DialogKit.Child(ladder, "CurrentFrame", Vector2.Zero, RowSize + RewardAddAnim.Grow);
        // The gold rim shows around the enlarged row, a little larger than it.
        frame.Transform.LocalScale = new Vector3(1.08f, 1.3f, 1f);
        frame.AddComponent<CanvasGroup>();
        var gold = frame.AddComponent<Image>();
        gold.Sprite = DialogKit.Sprite(GambleArt.LadderRowCurrent);
        gold.Type = ImageType.Sliced;
        gold.RaycastTarget = false;
        // The animation's flag field takes this gold frame; the flag picture made below travels
        // with arrowParent instead.
        anim.flag = frame.RectTransform;

        var manager = GambleLevelDataManager.Instance;
        // Without level data, or with no chapters in it, one row is still built, showing a reward
        // of 0.
        int chapters = Math.Max(manager?.ChapterCount ?? 0, 1);
        for (int chapter = 1; chapter <= chapters; chapter++)
        {
            var row = DialogKit.Child(ladder, "Row" + chapter.ToString(CultureInfo.InvariantCulture), new Vector2(0f, RewardAddAnim.RowY(chapter)), RowSize);
            var plate = row.AddComponent<Image>();
            plate.Sprite = DialogKit.Sprite(GambleArt.LadderRow);
            plate.Type = ImageType.Sliced;
            plate.RaycastTarget = false;
            var coin = DialogKit.Child(row, "Coin", new Vector2(-95f, 4f), new Vector2(70f, 70f)).AddComponent<Image>();
            coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
            coin.RaycastTarget = false;
            int reward = manager?.GetRewardByChapterId(chapter) ?? 0;
            var text = DialogKit.Label(row, "Reward", reward.ToString("N0", CultureInfo.InvariantCulture), DialogKit.DisplayFont, TypeScale.Subheading,
                Palette.TextLight, new Vector2(70f, 6f), new Vector2(200f, 90f));
            text.Wrap = false;
            text.Alignment = TextAnchor.MiddleLeft;
            // Both lists grow together in chapter order, so chapter n sits at index n - 1 in each;
            // a row added to only one would break the pairing.
            anim.textParents.Add(row.RectTransform!);
            anim.texts.Add(text);
        }

        var marker = DialogKit.Child(ladder, "Marker", Vector2.Zero, RowSize + RewardAddAnim.Grow);
        marker.AddComponent<CanvasGroup>();
        // Placed from the marker's centre: half the enlarged row's width, then 70 more to the
        // left. As the flag is 110 wide, its right edge stays 15 units clear of the row (70 - 55).
        var flag = DialogKit.Child(marker, "Flag", new Vector2(-(RowSize.X + RewardAddAnim.Grow.X) / 2f - 70f, 6f), new Vector2(110f, 100f)).AddComponent<Image>();
        flag.Sprite = DialogKit.Sprite(GambleArt.LadderFlag);
        flag.RaycastTarget = false;
        anim.arrowParent = marker.RectTransform;
        return anim;
    }

    /// <summary>A button whose caption is followed by a coin and a price.</summary>
    public static Button PriceButton(GameObject parent, string name, string caption, int price, string texture, Vector2 at, Vector2 size)
    {
        var button = DialogKit.Button(parent, name, caption, texture, at, size);
        // Looked up before the price label is added, while the caption is the text to be found;
        // DialogKit's button must therefore contain one.
        var text = button.GetComponentInChildren<Text>()!;
        // Keeps 42% of the width free for the coin and price. On a 400-wide button that is 168
        // units, with the coin centred at 72 and the price at 136 right of the middle.
        text.RectTransform!.Stretch(24f, 24f, size.X * 0.42f, 12f);
        var coin = DialogKit.Child(button.GameObject, "Coin", new Vector2(size.X * 0.18f, 8f), new Vector2(64f, 64f)).AddComponent<Image>();
        coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coin.RaycastTarget = false;
        var amount = DialogKit.Label(button.GameObject, "Price", price.ToString(CultureInfo.InvariantCulture), DialogKit.DisplayFont, TypeScale.Button,
            Palette.ButtonPrimaryText, new Vector2(size.X * 0.34f, 8f), new Vector2(120f, 80f));
        amount.Wrap = false;
        amount.Effect = TextEffect.Shadow;
        amount.EffectColor = Palette.Shadow;
        amount.EffectDistance = new Vector2(0f, -3f);
        return button;
    }

    /// <summary>A wrapped block of body text.</summary>
    public static Text Body(GameObject parent, string name, string content, Vector2 at, Vector2 box, float size = TypeScale.Body)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.BodyBoldFont, size, Palette.TextBody, at, box);
        text.LineSpacing = 1.1f;
        return text;
    }
}
