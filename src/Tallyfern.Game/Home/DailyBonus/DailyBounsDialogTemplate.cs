/*
 * Builds the object tree of the daily bonus dialog and wires its parts into the fields that
 * DailyBounsDialog and DailyBounsCardAnim animate. Register puts Build under the dialog's path;
 * Build makes the frame but no cards. It hands BuildCard to the dialog as a delegate, which
 * SetContext calls nine times, running Init on each card. The title, panel and hammer positions
 * set here are resting places: setup records them and the animations return to them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>
/// "Dialogs/DailyBounsDialog": the ribbon title, the nine egg cards (each with its egg, its prize face, the hammer and
/// the burst of light), the veil that dims the eggs not picked, the panel with its message and Claim.
/// </summary>
public static class DailyBounsDialogTemplate
{
    public static readonly Vector2 ViewSize = new(1080f, 1800f);
    /// <summary>
    /// Also sets the grid's pitch: the dialog adds gaps of 63 and 49, so columns stand 293 apart
    /// and rows 299, and the three columns span 2 × 293 + 230 = 816 of the view's 1080.
    /// </summary>
    public static readonly Vector2 CardSize = new(230f, 250f);

    /// <summary>The message panel's height with its line alone, and with the Claim button under the line.</summary>
    public const float PresentLineHeight = 150f;
    /// <summary>
    /// The dialog applies this height 2.3 s after a tap (a 1.9 s wait, then 0.4 s of scaling the
    /// view), just before Claim grows in.
    /// </summary>
    public const float PresentClaimHeight = 300f;

    /// <summary>The 40 coins' label, which the card keeps as it is.</summary>
    public const string CoinLabel = "40";

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + DailyBounsDialog.TemplateName;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var root = DialogKit.Root(DailyBounsDialog.TemplateName);
        var view = DialogKit.Child(root, "View", Vector2.Zero, ViewSize);
        // GetShowAnimation looks for this group on the view; without it the dialog does not fade
        // in.
        view.AddComponent<CanvasGroup>();
        var dialog = root.AddComponent<DailyBounsDialog>();
        dialog.viewTransform = view.RectTransform;
        dialog.viewRect = view.RectTransform;
        dialog.cardSize = CardSize;
        dialog.cardStart = new Vector2(0f, -1300f);

        var title = DialogKit.Child(view, "TitleBg", new Vector2(0f, 560f), new Vector2(820f, 200f));
        var ribbon = title.AddComponent<Image>();
        ribbon.Sprite = DialogKit.Sprite(Sprites.Common.RibbonGold);
        ribbon.PreserveAspect = true;
        ribbon.RaycastTarget = false;
        Contrast.OutlineOn(HomeArt.Title(title, "Title", "Daily Bonus", TypeScale.Heading, new Vector2(0f, 14f), new Vector2(600f, 110f)), Palette.CoinGold);
        dialog.titleBg = title.RectTransform;

        // A stage of its own under the eggs: through the ordinary veil Home's entries showed between and behind them.
        var stage = DialogKit.Child(view, "Stage", Vector2.Zero, new Vector2(3000f, 4000f)).AddComponent<Image>();
        stage.Sprite = ShapeTextures.VerticalGradient(Palette.DialogOverlay.WithAlpha(0.9f), Palette.DialogOverlay.WithAlpha(0.96f));
        stage.RaycastTarget = false;
        // The title is already a child of the view, so the stage must become the first sibling to
        // be drawn behind it.
        stage.Transform.SetAsFirstSibling();

        var cards = DialogKit.Child(view, "Cards", Vector2.Zero, ViewSize);
        dialog.cardParent = cards;
        // Must share a parent with the cards: on a tap the dialog makes the veil the last sibling
        // and then the picked card, which leaves that card above the veil and the other eight
        // below it.
        var mask = DialogKit.Child(cards, "Mask", Vector2.Zero, new Vector2(3000f, 4000f)).AddComponent<Image>();
        mask.Color = Color.Black.WithAlpha(0f);
        dialog.mask = mask;
        dialog.cardAnim = BuildCard;

        // The panel holds the one line until the prize shows; then it grows to take the Claim button under it.
        var present = DialogKit.Child(view, "PresentBg", new Vector2(0f, -700f), new Vector2(900f, PresentLineHeight));
        var plate = present.AddComponent<Image>();
        plate.Sprite = DialogKit.Sprite(ThemeAssets.Panel);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        dialog.presentText = DialogKit.Label(present, "PresentText", "Tap an egg to crack it!", DialogKit.BodyBoldFont, TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(820f, 100f));
        dialog.presentText.Wrap = false;
        dialog.presentText.BestFit = true;
        dialog.presentText.MinFontSize = TypeScale.Caption;
        dialog.presentText.MaxFontSize = TypeScale.Body;
        dialog.presentBg = present.RectTransform;
        // Present from the start, but the show animation sets its scale to 0. It reaches from -125
        // to 25 around the panel's centre, which fits only once the panel is 300 high (-150 to
        // 150).
        dialog.claimButton = DialogKit.Button(present, "ClaimButton", "Claim", ThemeAssets.ButtonPrimary, new Vector2(0f, -50f), new Vector2(420f, 150f));
        return root;
    }

    /// <summary>
    /// Children are added from back to front: rays, prize face, egg, burst, hammer, sparkles. The
    /// burst thus covers the change from egg to prize. Init has to follow, as it hides the rays,
    /// face and burst and records the hammer's place.
    /// </summary>
    private static DailyBounsCardAnim BuildCard(GameObject parent)
    {
        var go = DialogKit.Child(parent, "Card", Vector2.Zero, CardSize);
        var card = go.AddComponent<DailyBounsCardAnim>();
        var hit = go.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        card.myButton = button;

        card.lightBg = HomeArt.Picture(go, "LightBg", ThemeAssets.LightRays, Vector2.Zero, new Vector2(330f, 330f), color: Palette.CoinGold);
        var face = DialogKit.Child(go, "CardGroup", Vector2.Zero, CardSize);
        card.cardGroup = face.AddComponent<CanvasGroup>();
        HomeArt.Picture(face, "Plate", ThemeAssets.CardFront, Vector2.Zero, CardSize, sliced: true);
        card.rewardImage = HomeArt.Picture(face, "Reward", Sprites.Rewards.Hint, new Vector2(0f, 16f), new Vector2(150f, 150f));
        // SetFace picks by index, so the order here must match its switch: GreatCoin takes entry
        // 0, FloatItem entry 4. An index past the end leaves the picture unchanged.
        foreach (var path in Sprites.Rewards.DailyBonus) card.rewardSprites.Add(DialogKit.Sprite(path));
        card.subscript = HomeArt.Picture(face, "Subscript", ThemeAssets.BadgePill, new Vector2(70f, 90f), new Vector2(60f, 40f)).GameObject;
        card.rewardCount = HomeArt.Outlined(face, "Count", CoinLabel, TypeScale.Body, new Vector2(0f, -84f), new Vector2(200f, 60f));

        var egg = HomeArt.Picture(go, "GoldenEgg", Sprites.Missions.Eggs[0], new Vector2(0f, 0f), new Vector2(190f, 230f));
        card.goldenEgg = egg;
        foreach (var path in Sprites.Missions.Eggs) card.eggSprites.Add(DialogKit.Sprite(path));
        button.TargetGraphic = egg;

        var light = DialogKit.Child(go, "LightParent", Vector2.Zero, new Vector2(300f, 300f));
        card.lightParent = light.RectTransform;
        var lightGroup = DialogKit.Child(light, "LightGroup", Vector2.Zero, new Vector2(300f, 300f));
        lightGroup.RectTransform!.Stretch();
        card.lightGroup = lightGroup.AddComponent<CanvasGroup>();
        HomeArt.Picture(lightGroup, "Burst", Sprites.Common.LightBurst, Vector2.Zero, new Vector2(300f, 300f), color: Color.White);
        card.LightRing = HomeArt.Picture(lightGroup, "LightRing", Sprites.Common.LightRing, Vector2.Zero, new Vector2(280f, 280f));

        // This place is where both strikes land. The swing adds its offsets to it: the hammer
        // draws back to (175, 155), strikes, then draws back to (335, 300) for the second blow.
        card.hammer = HomeArt.Picture(go, "Hammer", ThemeAssets.Hammer, new Vector2(110f, 70f), new Vector2(140f, 140f));
        card.hammer.GameObject.SetActive(false);
        card.iconParticle = HomeArt.Sparkles(go, "IconParticle", ThemeAssets.Spark, Palette.CoinGold, 18, new FloatRange(18f, 34f),
            new FloatRange(180f, 360f), new FloatRange(0.4f, 0.8f), radius: 60f);
        card.goldenEggParticles = HomeArt.Sparkles(go, "EggParticles", ThemeAssets.ParticleStar, Palette.StarYellow, 12, new FloatRange(16f, 28f),
            new FloatRange(120f, 260f), new FloatRange(0.3f, 0.6f), radius: 50f);
        return card;
    }
}
