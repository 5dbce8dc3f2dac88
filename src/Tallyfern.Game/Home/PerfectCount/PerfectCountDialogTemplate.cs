/*
 * Builds the crown dialog's object tree and hands its pieces to the public fields of
 * PerfectCountDialog, which fills in the texts and switches the looks later. Register stores Build
 * under the dialog's template path. Build makes the frame and background, then the running look
 * and the two finished looks as siblings, then the particles and the button that those looks
 * share. The finished looks start inactive, and ShowFinishedLook swaps them with the running one.
 * List order matters throughout, because the dialog picks gifts, crowns and backgrounds by index.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>
/// "Dialogs/PerfectCountDialog": the framed crown event with its stopwatch and time left, the stars collected and
/// the three gifts; the finished looks (the crown reached with its coins, or no gift) and Continue / Claim.
/// </summary>
public static class PerfectCountDialogTemplate
{
    public static readonly Vector2 FrameSize = new(900f, 1300f);
    public static readonly Vector2 GiftSize = new(240f, 320f);
    /// <summary>
    /// Display amounts for the three gifts, in the order of PerfectCountRecord.RewardStars. The
    /// coins paid come from PerfectCountDialog.GetRewardCounts, so both must change together or a
    /// gift promises a different sum.
    /// </summary>
    private static readonly int[] GiftCoins = [100, 400, 1000];

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + PerfectCountContext.DialogName;
        // An existing registration under this path is kept, so calling this again changes nothing.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<PerfectCountDialog>(PerfectCountContext.DialogName, FrameSize, "Crown Event");
        dialog.closeButton = close;
        var panel = view.GameObject;

        dialog.bg = HomeArt.Picture(panel, "Bg", ThemeAssets.PanelInset, new Vector2(0f, 40f), new Vector2(800f, 900f), sliced: true);
        // The order is fixed by the dialog: entry 0 matches the running picture set above, and
        // entry 1 replaces it when the event is finished.
        dialog.bgSprite.Add(DialogKit.Sprite(ThemeAssets.PanelInset));
        dialog.bgSprite.Add(DialogKit.Sprite(ThemeAssets.Panel));

        BuildRunningLook(panel, dialog);
        BuildFinishedLooks(panel, dialog);

        var burst = HomeArt.Sparkles(panel, "Particles", ThemeAssets.ParticleStar, Palette.StarYellow, 0, new FloatRange(18f, 30f),
            new FloatRange(40f, 90f), new FloatRange(1.2f, 2f), rate: 6f, loop: true, radius: 360f);
        burst.PlayOnAwake = true;
        // Listed so that the dialog's Dispose stops and deactivates it; the gifts' own particle
        // systems go to NewCrownAnim instead.
        dialog.particles.Add(burst);

        dialog.continueButton = DialogKit.Button(panel, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(0f, -520f), new Vector2(460f, 160f));
        // Kept apart from the button because the dialog changes this text to "Claim" when a
        // finished event has a gift.
        dialog.continueButtonText = dialog.continueButton.GetComponentInChildren<Text>();
        return root;
    }

    private static void BuildRunningLook(GameObject panel, PerfectCountDialog dialog)
    {
        // One parent for all that belongs to a running event, so a single SetActive(false) hides
        // the stopwatch, the star count and the gifts together while the background and the button
        // stay.
        var look = DialogKit.Child(panel, "GiftBg");
        look.RectTransform!.Stretch();
        dialog.giftBg = look;

        var watch = HomeArt.Picture(look, "Stopwatch", Sprites.Common.Stopwatch, new Vector2(-200f, 400f), new Vector2(110f, 110f));
        // A child of the stopwatch with the same size, so the dialog can turn the hand alone while
        // the watch face stays still.
        var hand = HomeArt.Picture(watch.GameObject, "WatchHand", Sprites.Common.StopwatchHand, new Vector2(0f, -6f), new Vector2(110f, 110f));
        dialog.watchHand = hand.RectTransform;
        // The zeros stay until the first countdown refresh, and remain if no event is running.
        dialog.timeText = DialogKit.Label(look, "Time", "00:00:00", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextDark, new Vector2(60f, 404f), new Vector2(340f, 90f));
        dialog.timeText.Wrap = false;

        HomeArt.Picture(look, "Star", ThemeAssets.Star, new Vector2(-90f, 250f), new Vector2(110f, 110f));
        dialog.currentPerfectCountText = HomeArt.Title(look, "Count", "0", TypeScale.Title, new Vector2(60f, 254f), new Vector2(240f, 120f), Palette.StarYellow);
        Contrast.OutlineOn(dialog.currentPerfectCountText, Palette.StarYellow);
        var intro = DialogKit.Label(look, "Intro", "Win stars on new levels for 48 hours: every crown reached wins coins!", DialogKit.BodyBoldFont,
            TypeScale.Caption, Palette.TextBody, new Vector2(0f, 140f), new Vector2(740f, 100f));
        intro.Wrap = true;

        // Centres fall at x = -260, 0 and 260; with gifts 240 wide that leaves gaps of 20. They
        // are added in ascending order because the dialog reads gifts[level - 1].
        for (int i = 0; i < 3; i++) dialog.gifts.Add(BuildGift(look, i, new Vector2(-260f + 260f * i, -120f)));
    }

    /// <summary>
    /// Builds one gift card and fills its NewCrownAnim, which the dialog drives through Init,
    /// ShowCurrentLevel, HideCurrentLevel and PlayNewCrownAnim. The index picks the icon, the star
    /// limit and the coins, so these three sources must each have an entry for 0 to 2.
    /// </summary>
    private static NewCrownAnim BuildGift(GameObject parent, int index, Vector2 at)
    {
        var go = DialogKit.Child(parent, "Gift" + (index + 1), at, GiftSize);
        var gift = go.AddComponent<NewCrownAnim>();
        gift.lightBg = HomeArt.Picture(go, "LightBg", ThemeAssets.LightRays, new Vector2(0f, 20f), new Vector2(360f, 360f), color: Palette.CoinGold.WithAlpha(0.6f));
        gift.rewardFrame = HomeArt.Picture(go, "RewardFrame", ThemeAssets.Panel, Vector2.Zero, GiftSize, sliced: true);
        // Entry 0 is the sprite the frame starts with.
        gift.rewardFrameSprites.Add(DialogKit.Sprite(ThemeAssets.Panel));
        gift.rewardFrameSprites.Add(DialogKit.Sprite(ThemeAssets.PanelInset));
        // The extra 16 makes this 256 by 336, a rim of 8 on each side of the card; the light frame
        // below adds 28 and so reaches 14 beyond it.
        gift.frame = HomeArt.Picture(go, "Frame", ThemeAssets.Badge, Vector2.Zero, GiftSize + new Vector2(16f, 16f), sliced: true, color: Palette.CoinGold).GameObject;
        gift.maskImage = HomeArt.Picture(go, "Mask", Sprites.Common.LightBurst, new Vector2(0f, 20f), new Vector2(220f, 220f), color: Palette.StarYellow.WithAlpha(0.5f));
        gift.icon = HomeArt.Picture(go, "Icon", Sprites.Missions.Gifts[index], new Vector2(0f, 20f), new Vector2(170f, 170f));
        gift.circleImage = HomeArt.Picture(go, "Circle", Sprites.Common.LightRing, new Vector2(0f, 20f), new Vector2(260f, 260f));
        gift.lightFrame = HomeArt.Picture(go, "LightFrame", ThemeAssets.Badge, Vector2.Zero, GiftSize + new Vector2(28f, 28f), sliced: true, color: Color.White);
        gift.pitchOnParticleSystem = HomeArt.Sparkles(go, "PitchOn", ThemeAssets.Spark, Palette.CoinGold, 18, new FloatRange(16f, 30f),
            new FloatRange(200f, 380f), new FloatRange(0.4f, 0.8f), radius: 60f);
        gift.bgParticleSystem = HomeArt.Sparkles(go, "BgParticles", ThemeAssets.ParticleStar, Palette.StarYellow, 0, new FloatRange(12f, 22f),
            new FloatRange(30f, 70f), new FloatRange(1f, 1.6f), rate: 5f, loop: true, radius: 120f);

        // Read from the record's limits rather than typed in, so the label follows them: index 1
        // reads "150 stars".
        var requirement = HomeArt.Outlined(go, "Requirement", PerfectCountRecord.RewardStars[index].ToString(CultureInfo.InvariantCulture) + " stars",
            TypeScale.Caption, new Vector2(0f, 116f), new Vector2(220f, 50f));
        gift.rewardRequirementText = requirement;
        HomeArt.Picture(go, "Coin", ThemeAssets.Coin, new Vector2(-50f, -118f), new Vector2(56f, 56f));
        var count = DialogKit.Label(go, "Count", GiftCoins[index].ToString(CultureInfo.InvariantCulture), DialogKit.DisplayFont, TypeScale.Body,
            NewCrownAnim.AheadOutline, new Vector2(30f, -114f), new Vector2(140f, 60f));
        count.Wrap = false;
        gift.rewardCountTexts.Add(count);
        return gift;
    }

    private static void BuildFinishedLooks(GameObject panel, PerfectCountDialog dialog)
    {
        var won = DialogKit.Child(panel, "GiftFinishBg");
        won.RectTransform!.Stretch();
        HomeArt.Picture(won, "Glow", ThemeAssets.LightRays, new Vector2(0f, 250f), new Vector2(520f, 520f), color: Palette.CoinGold.WithAlpha(0.5f));
        // Shows the first crown from the start, which stands if the dialog finds no sprite for the
        // level reached.
        dialog.finishIcon = HomeArt.Picture(won, "FinishIcon", Sprites.Missions.Crowns[1], new Vector2(0f, 250f), new Vector2(300f, 300f));
        // Crowns[0] is the picture for no gift, used further down. Skipping it puts the level 1
        // crown at entry 0, in line with the dialog's level - 1: level 3 takes entry 2, which is
        // Crowns[3].
        foreach (var crown in Sprites.Missions.Crowns.Skip(1)) dialog.finishIconSprite.Add(DialogKit.Sprite(crown));
        dialog.finishMaxPerfectCountText = StarsText(won, "FinishStars", new Vector2(0f, 40f));
        HomeArt.Picture(won, "Coin", ThemeAssets.Coin, new Vector2(-90f, -120f), new Vector2(110f, 110f));
        dialog.coinGiftText = HomeArt.Title(won, "CoinGift", "0", TypeScale.Title, new Vector2(70f, -116f), new Vector2(240f, 120f), Palette.CoinGold);
        // The event never gives hints: the count is kept but not shown.
        var hints = DialogKit.Child(won, "HintGift");
        dialog.hintGiftText = DialogKit.Label(hints, "Text", "0", DialogKit.DisplayFont, TypeScale.Body, Palette.TextDark, Vector2.Zero, new Vector2(100f, 60f));
        // Switched off on its own object, so it stays hidden when the dialog activates the look
        // around it.
        hints.SetActive(false);
        // Inactive until ShowFinishedLook chooses between this look and the one without a gift; a
        // running event shows neither.
        won.SetActive(false);
        dialog.giftFinishBg = won;

        var none = DialogKit.Child(panel, "NotHaveGiftFinishBg");
        none.RectTransform!.Stretch();
        HomeArt.Picture(none, "Crown", Sprites.Missions.Crowns[0], new Vector2(0f, 250f), new Vector2(260f, 260f));
        // The 40 is typed into the sentence and must follow PerfectCountDialog.REWARD_STARS_1 if
        // that limit changes.
        var sorry = DialogKit.Label(none, "Sorry", "The event is over. Collect 40 stars next time to win a crown!", DialogKit.BodyBoldFont,
            TypeScale.Body, Palette.TextBody, new Vector2(0f, -110f), new Vector2(720f, 160f));
        sorry.Wrap = true;
        sorry.Alignment = TextAnchor.MiddleCenter;
        dialog.notHaveGiftMaxPerfectCountText = StarsText(none, "NoGiftStars", new Vector2(0f, 40f));
        none.SetActive(false);
        dialog.notHaveGiftFinishBg = none;
    }

    /// <summary>
    /// Makes the star line for both finished looks. It starts empty, and SetContext writes the same
    /// formatted text into each, whichever look is shown.
    /// </summary>
    private static Text StarsText(GameObject parent, string name, Vector2 at)
    {
        var text = DialogKit.Label(parent, name, "", DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark, at, new Vector2(760f, 90f));
        // StarsFormat wraps the number in a colour tag, which would show as plain characters
        // without rich text.
        text.RichText = true;
        text.Wrap = false;
        // With wrapping off, a line too long for the 760 width shrinks, down to the caption size,
        // instead of breaking.
        text.BestFit = true;
        text.MinFontSize = TypeScale.Caption;
        text.MaxFontSize = TypeScale.Subheading;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
