/*
 * Builds the object tree of the open-chest dialog in code and hands it over as a template
 * registered under a path. Build creates the root with its OpenChestDialog component, then passes
 * that component through the helper methods, each of which adds its part of the tree and stores
 * the references in the dialog's fields. Creation order is also drawing order, so moving a call
 * changes what covers what. Parts that appear only during the opening are left inactive or fully
 * transparent, and nothing here plays or shows them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// "Dialogs/OpenChestDialog": a page of light over the whole screen, the chest on it, the nine reward cards (one
/// shown at a time, in the middle), the badge of cards left, the burst of the opening and a tap area over all of it.
/// </summary>
public static class OpenChestDialogTemplate
{
    /// <summary>
    /// BuildChest and BuildBurst both place their pictures from this point, so moving it keeps the
    /// resting chest and the opening burst together.
    /// </summary>
    public static readonly Vector2 ChestAt = new(0f, 330f);
    public static readonly Vector2 ChestSize = new(520f, 488f);
    /// <summary>
    /// With the card 572 high, its top edge lies at -150 + 286 = 136, while the chest's bottom edge
    /// is at 330 - 244 = 86. The card therefore overlaps the chest by 50 units and has to be
    /// created after it to lie in front.
    /// </summary>
    public static readonly Vector2 CardAt = new(0f, -150f);
    /// <summary>
    /// The count badge follows this size, but the title, icon, amount, corner sparkles and total
    /// box inside a card use fixed offsets, so a new size means adjusting those by hand.
    /// </summary>
    public static readonly Vector2 CardSize = new(440f, 572f);

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + OpenChestDialog.TemplateName;
        // The check lets Register run more than once without registering the path twice. Build is
        // passed as a method, so registering does not create any objects by itself.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var root = DialogKit.Root(OpenChestDialog.TemplateName);
        root.AddComponent<CanvasGroup>();
        var dialog = root.AddComponent<OpenChestDialog>();

        // The zero size is only a placeholder, because Stretch below ties the picture to the
        // root's edges. Keeping the aspect ratio has to be off as well, or the art could leave
        // bare strips on screens of another shape.
        dialog.pageBg = HomeArt.Picture(root, "PageBackground", Sprites.Chests.PageBackground, Vector2.Zero, Vector2.Zero);
        dialog.pageBg.PreserveAspect = false;
        dialog.pageBg.RectTransform!.Stretch();
        foreach (var path in Sprites.Chests.PageBackgrounds) dialog.pageBgTextures.Add(DialogKit.Sprite(path));

        var view = DialogKit.Child(root, "MainPanel");
        view.RectTransform!.Stretch();
        // Both fields hold the same RectTransform, so a move or scale made through one shows
        // through the other. The page background, the burst and the tap area hang on the root
        // instead and do not follow it.
        dialog.viewTransform = view.RectTransform;
        dialog.mainPanelRectTransform = view.RectTransform;

        dialog.titleText = HomeArt.Title(view, "Title", "Chest", TypeScale.Title, new Vector2(0f, 760f), new Vector2(900f, 130f));
        // The open chest's glow rises behind the title: a dark outline keeps it readable over the gold.
        Contrast.OutlineOn(dialog.titleText, Palette.TextDark);

        BuildChest(dialog, view);
        BuildCardLight(dialog, view);
        BuildCards(dialog, view);
        BuildCardCount(dialog, view);

        // The text starts empty, so the hint takes up its place without showing anything until the
        // dialog gives it words.
        dialog.tapHint = DialogKit.Label(view, "TapHint", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight.WithAlpha(0.9f),
            new Vector2(0f, -790f), new Vector2(900f, 80f));
        dialog.tapHint.Wrap = false;
        dialog.tapHint.Effect = TextEffect.Shadow;
        dialog.tapHint.EffectColor = Palette.Shadow;
        dialog.tapHint.EffectDistance = new Vector2(0f, -3f);

        // Kept hidden: the whole screen is the tap area.
        dialog.claimButton = DialogKit.Button(view, "ClaimButton", "Claim", ThemeAssets.ButtonPrimary, new Vector2(0f, -640f), new Vector2(420f, 150f));
        dialog.claimButton.GameObject.SetActive(false);

        dialog._openBoxFullScreen = BuildBurst(root);
        // Added last, so it lies above the main panel and the burst and takes taps anywhere. A
        // child added to the root after it would cover it.
        dialog.allopenButton = HomeArt.TapArea(root, "TapArea");
        return root;
    }

    private static void BuildChest(OpenChestDialog dialog, GameObject view)
    {
        // A soft glow and slow rays behind the chest once it opens.
        var light = HomeArt.Picture(view, "ChestLight", Sprites.Common.LightBurst, ChestAt + new Vector2(0f, 120f), new Vector2(760f, 760f), color: Palette.CoinGold.WithAlpha(0.85f));
        // The rays are a child of the glow, so switching the glow on or off takes them along.
        var rays = HomeArt.Picture(light.GameObject, "Rays", ThemeAssets.LightRays, Vector2.Zero, new Vector2(980f, 980f), color: Color.White.WithAlpha(0.5f));
        dialog.lightAnimator = rays.GameObject.AddComponent<StateAnimator>();
        // One full turn in 8 s is 45 degrees a second, and since -360 looks the same as 0 the loop
        // restarts without a visible jump.
        dialog.lightAnimator.Add(new AnimationClip(OpenChestDialog.LightState) { Loop = true, Length = 8f }
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (8f, -360f)));
        dialog.lightAnimator.Enabled = false;
        dialog.lightImage = light;
        light.GameObject.SetActive(false);

        var chest = DialogKit.Child(view, "Chest", ChestAt, ChestSize);
        dialog.chestRect = chest.RectTransform;
        // Lowering the pivot from the middle to 0.1 makes the chest scale and turn about its base.
        // That alone would shift the picture up, so the position drops by the same 0.4 of the
        // height: 330 - 195.2 = 134.8, which leaves the chest's centre at 330.
        chest.RectTransform!.Pivot = new Vector2(0.5f, 0.1f);
        chest.RectTransform.AnchoredPosition = ChestAt + new Vector2(0f, -ChestSize.Y * 0.4f);
        dialog.shadowImage = HomeArt.Picture(chest, "Shadow", ThemeAssets.ShadowSoft, new Vector2(0f, -ChestSize.Y * 0.4f + 10f), new Vector2(440f, 110f),
            color: Palette.Shadow.WithAlpha(1f));
        dialog.shadowImage.PreserveAspect = false;
        dialog.chestImage = HomeArt.Picture(chest, "ChestImage", Sprites.Chests.LevelClosed, Vector2.Zero, ChestSize);
        // Both lists keep the order of their path lists, so an index means the same chest picture
        // here as it does in the theme.
        foreach (var path in Sprites.Chests.Closed) dialog.chestSprites.Add(DialogKit.Sprite(path));
        foreach (var path in Sprites.Chests.Open) dialog.chestOpenSprites.Add(DialogKit.Sprite(path));

        // The animator sits on the picture and not on the chest object, so the rocking leaves the
        // shadow still. The swings shrink over 0.6 s, then the last two keys hold 0 degrees until
        // 1.4 s, a pause of 0.8 s between rocks.
        var rocking = dialog.chestImage.GameObject.AddComponent<StateAnimator>();
        rocking.Add(new AnimationClip(OpenBoxIdle.OpenBoxState) { Loop = true }
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.12f, -5f), (0.24f, 5f), (0.36f, -4f), (0.48f, 3f), (0.6f, 0f), (1.4f, 0f)));
        rocking.Enabled = false;
        var idle = chest.AddComponent<OpenBoxIdle>();
        idle.boxAnimator = rocking;
        dialog.chestIdle = idle;
    }

    /// <summary>
    /// Must run before BuildCards so that the light stays behind the cards. The inner burst is a
    /// child of the rays, so it turns and hides with them.
    /// </summary>
    private static void BuildCardLight(OpenChestDialog dialog, GameObject view)
    {
        var glow = HomeArt.Picture(view, "RewardLight", ThemeAssets.LightRays, CardAt, new Vector2(1200f, 1200f), color: Palette.CoinGold.WithAlpha(0.45f));
        glow.GameObject.AddComponent<Rotate>().speed = -18f;
        HomeArt.Picture(glow.GameObject, "Burst", Sprites.Common.LightBurst, Vector2.Zero, new Vector2(760f, 760f), color: Color.White.WithAlpha(0.55f));
        glow.GameObject.SetActive(false);
        dialog.rewardLightBg = glow;
    }

    /// <summary>
    /// Each call returns the card and its amount label as a pair, so the fields ending in Image
    /// hold a RewardCardItem rather than a plain picture. Rewards that only unlock something pass
    /// null for the total's icon.
    /// </summary>
    private static void BuildCards(OpenChestDialog dialog, GameObject view)
    {
        dialog.backSprite = DialogKit.Sprite(ThemeAssets.CardBack);
        (dialog.coinImage, dialog.coinText) = Card(view, "CoinCard", ChestRewardType.coin, Sprites.Rewards.Coins, "Coins", "+0", ThemeAssets.Coin);
        (dialog.bombImage, dialog.bombText) = Card(view, "HammerCard", ChestRewardType.bomb, ThemeAssets.Hammer, "Hammer", "+0", ThemeAssets.Hammer);
        (dialog.hintImage, dialog.hintText) = Card(view, "HintCard", ChestRewardType.hint, Sprites.Rewards.Hint, "Hint", "+0", Sprites.Rewards.Hint);
        (dialog.bigHintImage, dialog.bigHintText) = Card(view, "BigHintCard", ChestRewardType.bighint, Sprites.Rewards.BigHint, "Big Hint", "+0", Sprites.Rewards.BigHint);
        (dialog.missionImage, dialog.missionText) = Card(view, "MissionCard", ChestRewardType.misson, Sprites.Missions.Words, "Missions", "Unlocked!", null);
        (dialog.dailyChallengeImage, dialog.dailyChallengeText) = Card(view, "DailyChallengeCard", ChestRewardType.dailyChallenge, Sprites.Entries.Cross, "Daily Challenge", "Unlocked!", null);
        (dialog.infiniteHintImage, dialog.infiniteHintText) = Card(view, "InfiniteHintCard", ChestRewardType.InfiniteHint, Sprites.Rewards.InfiniteHint, "Unlimited Hints", "0 mins", Sprites.Rewards.InfiniteHint);
        (dialog.discountHintImage, dialog.discountHintText) = Card(view, "DiscountCard", ChestRewardType.DiscountProp, Sprites.Rewards.Discount, "Half-Price Props", "0 mins", Sprites.Rewards.Discount);
        (dialog.discountOrderImage, dialog.discountOrderText) = Card(view, "SpecialOrderCard", ChestRewardType.SpecialOrder, Sprites.Rewards.SpecialOrder, "Special Offer", "0 mins", Sprites.Rewards.SpecialOrder);
        // This is the same Image as the card's own icon, so a sprite set through either reference
        // changes the one picture. It can only be read once the card above has been built.
        dialog.discountOrderIcon = dialog.discountOrderImage.icon;
        foreach (var path in Sprites.Rewards.ChestDiscounts) dialog.discountImgSprites.Add(DialogKit.Sprite(path));
    }

    /// <summary>One card: its face, the reward's picture, name and amount, the total box below it and its sparkles.</summary>
    private static (RewardCardItem Card, Text Count) Card(GameObject view, string name, ChestRewardType type, string picture, string caption,
        string amount, string? totalIcon)
    {
        var go = DialogKit.Child(view, name, CardAt, CardSize);
        go.AddComponent<CanvasGroup>();
        var card = go.AddComponent<RewardCardItem>();
        card.rewardType = type;
        card.frontSprite = DialogKit.Sprite(ThemeAssets.CardFront);

        // The sparkles are created before the labels and the icon, so they show over the card's
        // face but behind its contents. The stars loop and run until StopStarParticle is called.
        card.dotParticle = HomeArt.Sparkles(go, "Dots", ThemeAssets.ParticleDot, Palette.CoinGold, 18, new FloatRange(14f, 26f),
            new FloatRange(260f, 520f), new FloatRange(0.5f, 0.9f), radius: 120f);
        card.starParticle = HomeArt.Sparkles(go, "Stars", ThemeAssets.ParticleStar, Color.White, 0, new FloatRange(30f, 54f),
            new FloatRange(40f, 120f), new FloatRange(0.8f, 1.3f), rate: 6f, loop: true, radius: 260f);
        // Two opposite corners, upper left and lower right. RewardCardItem.PlayCardAroundParticle
        // plays the whole list together.
        foreach (var corner in new[] { new Vector2(-190f, 250f), new Vector2(190f, -250f) })
        {
            var around = HomeArt.Sparkles(go, "Around", ThemeAssets.Spark, Palette.CoinGold.WithAlpha(0.9f), 8, new FloatRange(40f, 80f),
                new FloatRange(60f, 160f), new FloatRange(0.4f, 0.7f));
            around.RectTransform!.AnchoredPosition = corner;
            card.particles.Add(around);
        }

        card.myImage = go.AddComponent<Image>();
        card.myImage.Sprite = card.frontSprite;
        // The face ignores the pointer, leaving taps to the full-screen tap area.
        card.myImage.RaycastTarget = false;

        // Inside the card's gold frame, clear of its top edge and its sides.
        card.title = DialogKit.Label(go, "Title", caption, DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextDark, new Vector2(0f, 196f), new Vector2(330f, 70f));
        card.title.Wrap = false;
        card.title.BestFit = true;
        card.title.MinFontSize = TypeScale.Small;
        card.icon = HomeArt.Picture(go, "Icon", picture, new Vector2(0f, 30f), new Vector2(250f, 250f));
        card.countText = DialogKit.Label(go, "Count", amount, DialogKit.DisplayFont, TypeScale.Heading + 8f, Palette.CoinGoldDark, new Vector2(0f, -165f), new Vector2(400f, 110f));
        card.countText.Wrap = false;
        card.countText.BestFit = true;
        card.countText.MinFontSize = TypeScale.Body;
        // The upper limit equals the label's starting size, so best fit can only shrink a long
        // amount, down to body size, and never enlarges a short one.
        card.countText.MaxFontSize = TypeScale.Heading + 8f;
        Contrast.OutlineOn(card.countText, Palette.CoinGold);
        card.textParticle = HomeArt.Sparkles(card.countText.GameObject, "Sparkle", ThemeAssets.ParticleStar, Palette.CoinGold, 10, new FloatRange(22f, 40f),
            new FloatRange(120f, 260f), new FloatRange(0.4f, 0.7f));

        // The player's total, counted up by the card's amount.
        var box = DialogKit.Child(go, "Total", new Vector2(0f, -400f), new Vector2(360f, 104f));
        var pill = box.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.DialogBackground.WithAlpha(0.95f);
        pill.RaycastTarget = false;
        if (totalIcon is not null) HomeArt.Picture(box, "Icon", totalIcon, new Vector2(-130f, 2f), new Vector2(86f, 86f));
        card.progressImg = box.RectTransform;
        // With an icon, which ends at -130 + 43 = -87, the value runs from 36 - 120 = -84 to 156
        // and stays clear of it. Without one it is centred and 320 wide.
        card.progressText = DialogKit.Label(box, "Value", "0", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextDark,
            new Vector2(totalIcon is null ? 0f : 36f, 4f), new Vector2(totalIcon is null ? 320f : 240f, 90f));
        card.progressText.Wrap = false;
        card.progressText.BestFit = true;
        card.progressText.MinFontSize = TypeScale.Small;
        card.progressText.MaxFontSize = TypeScale.Subheading;
        box.SetActive(false);

        // Every card starts hidden, as they all share one position and would otherwise lie on top
        // of each other.
        go.SetActive(false);
        return (card, card.countText);
    }

    private static void BuildCardCount(OpenChestDialog dialog, GameObject view)
    {
        // Sits on the card's upper right corner, 10 units in from both edges: (0 + 210, -150 +
        // 276) = (210, 126).
        var badge = DialogKit.Child(view, "CardCount", CardAt + new Vector2(CardSize.X / 2f - 10f, CardSize.Y / 2f - 10f), new Vector2(120f, 120f));
        dialog.cardCountBg = badge.AddComponent<CanvasGroup>();
        var back = badge.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.Badge);
        back.Color = Palette.BadgeRed;
        back.RaycastTarget = false;
        dialog.cardCount = DialogKit.Label(badge, "Count", "0", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextLight, new Vector2(0f, 4f), new Vector2(110f, 100f));
        dialog.cardCount.Wrap = false;
        // A white copy of the badge over the number, invisible at alpha 0 until its alpha is
        // raised for a flash.
        dialog.cardCountMask = HomeArt.Picture(badge, "Flash", ThemeAssets.Badge, Vector2.Zero, new Vector2(120f, 120f), color: Color.White.WithAlpha(0f));
    }

    private static OpenBoxFullScreen BuildBurst(GameObject root)
    {
        var go = DialogKit.Child(root, "OpenBoxFullScreen");
        go.RectTransform!.Stretch();
        var burst = go.AddComponent<OpenBoxFullScreen>();
        // The same 120 units above ChestAt as the glow in BuildChest, giving y = 450, so both
        // lights share a centre.
        var chestCentre = ChestAt + new Vector2(0f, 120f);
        burst.boxshadow = HomeArt.Picture(go, "BoxShadow", ThemeAssets.ShadowSoft, chestCentre + new Vector2(0f, -190f), new Vector2(440f, 110f), color: Palette.Shadow.WithAlpha(0.55f));
        burst.boxshadow.PreserveAspect = false;
        burst.lightBg = HomeArt.Picture(go, "LightBg", Sprites.Common.LightBurst, chestCentre, new Vector2(640f, 640f), color: Palette.CoinGold);
        burst.chestBox = HomeArt.Picture(go, "ChestBox", Sprites.Chests.LevelOpen, chestCentre, ChestSize);
        burst.lightRing = HomeArt.Picture(go, "LightRing", Sprites.Common.LightRing, chestCentre, new Vector2(420f, 420f), color: Color.White);
        // Comes last so that the white flash covers the burst's other pictures; at alpha 0 it
        // hides nothing yet.
        burst.fullFrontBg = HomeArt.Veil(go, "Flash", Color.White.WithAlpha(0f));
        go.SetActive(false);
        return burst;
    }
}
