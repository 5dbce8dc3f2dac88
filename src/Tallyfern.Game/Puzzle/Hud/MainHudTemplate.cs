using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Help.OnScreen;
using Tallyfern.Game.Puzzle.Props;

namespace Tallyfern.Game.Puzzle.Hud;

/// <summary>
/// Builds the HUD of a main puzzle page over its scene root: home and dictionary on top, the props in the
/// corners around the pan (shuffle and hammer left, hint and big hint right), extra words and the free hint
/// between them, the hammer view, the praise over the board and the help's animations and balloon.
/// </summary>
public static class MainHudTemplate
{
    public const float PropSize = 150f;
    public const float SideButtonSize = 116f;
    public const float ColumnX = 1080f / 2f - 96f;
    public const float LowerRowY = -1920f / 2f + 130f;
    public const float UpperRowY = -200f;
    public const float MiddleRowY = -515f;
    public const string FlyTargetName = "FlyTarget";
    public const float DictButtonX = -ColumnX + 150f;

    /// <summary>The plain buttons a scene shows until this HUD comes; the HUD takes their place.</summary>
    private static readonly string[] PlainButtons = { "HomeButton", "DictButton", "HintButton", "ShuffleButton", "ExtraWordButton" };

    public static MainHud Build(GameObject root, Pan.Pan? pan)
    {
        foreach (var name in PlainButtons)
            if (root.Transform.Find(name) is { } plain) GameObject.Destroy(plain.GameObject);

        var go = DialogKit.Child(root, "MainHud");
        go.RectTransform!.Stretch();
        var hud = go.AddComponent<MainHud>();

        // The top-left button leaves the level for Home, so it shows a house, not a pause sign.
        hud.pauseButton = SceneKit.RoundButton(go, "PauseButton", Icons.Home, new Vector2(-ColumnX, SceneKit.TopBarY));
        // Beside it, so the right end of the bar stays the coin counter's.
        hud.dictButton = SceneKit.RoundButton(go, "DictButton", Icons.Info, new Vector2(DictButtonX, SceneKit.TopBarY), SideButtonSize);

        hud.shuffleButton = SceneKit.RoundButton(go, "ShuffleButton", Icons.Shuffle, new Vector2(-ColumnX, LowerRowY), PropSize);
        hud.ShuffleClock = Clock(hud.shuffleButton.GameObject);
        // The shuffle has no lock badge of its own: its cover carries the padlock.
        GlyphBadge(hud.ShuffleClock, "Lock", Icons.Lock, new Vector2(52f, 58f));
        hud.bombView = PropButton(go, "BombButton", Icons.Hammer, new Vector2(-ColumnX, UpperRowY));
        hud.hintView = PropButton(go, "HintButton", Icons.Hint, new Vector2(ColumnX, LowerRowY));
        hud.bigHintView = PropButton(go, "BigHintButton", Icons.BigHint, new Vector2(ColumnX, UpperRowY));
        hud.hintButtonComponent = HintTimer(hud.hintView);
        OffBadge(hud.hintView.GameObject, PropOff.Hint);
        OffBadge(hud.bombView.GameObject, PropOff.Hammer);
        OffBadge(hud.bigHintView.GameObject, PropOff.BigHint);

        hud.extraButton = SceneKit.RoundButton(go, "ExtraButton", Icons.Menu, Vector2.Zero, SideButtonSize);
        // Held by the left edge: it slides in from there as a level starts and back out as it ends.
        var extraRect = hud.extraButton.GameObject.RectTransform!;
        extraRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        extraRect.AnchoredPosition = new Vector2(1080f / 2f - ColumnX - 14f, MiddleRowY);
        var extraLabel = Caption(hud.extraButton.GameObject, ExtraButton.IdleLabel);
        var extra = hud.extraButton.GameObject.AddComponent<ExtraButton>();
        extra.extraText = extraLabel;
        FlyTarget(hud.extraButton.GameObject);
        HintEffect(hud.hintView.GameObject, big: false);
        HintEffect(hud.bigHintView.GameObject, big: true);
        hud.freehintButton = SceneKit.RoundButton(go, "FreeHintButton", Icons.Video, Vector2.Zero, SideButtonSize);
        // Held by the right edge: it slides in from there as a level starts and back out as it ends.
        var freeRect = hud.freehintButton.GameObject.RectTransform!;
        freeRect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        freeRect.AnchoredPosition = new Vector2(Controllers.MainController.FreeCoinsRestX, MiddleRowY);
        Caption(hud.freehintButton.GameObject, "Free");

        var offer = DialogKit.Child(go, "SpecialOfferEntry");
        offer.RectTransform!.AnchoredPosition = new Vector2(-ColumnX, SceneKit.TopBarY - 200f);
        hud.specialOfferEntry = offer;
        var offerButton = SceneKit.RoundButton(offer, "OfferButton", Icons.Gift, Vector2.Zero, SideButtonSize);
        // It slides in from the left edge and opens the special offer.
        Shop.Offers.FloatIAPGuideTemplate.Decorate(offer, isPosRight: 0, SideButtonSize, offerButton);
        offer.SetActive(false);

        hud.hammer = HammerTemplate.Build(go.Transform, new Vector2(-ColumnX + 60f, UpperRowY + 120f));
        // A mode without the main pan runs its own hammer.
        if (pan is not null)
        {
            var flow = go.AddComponent<HammerUseFlow>();
            flow.hud = hud;
            flow.pan = pan;
        }

        // The board's compliments reach it through its services.
        ComplimentTemplate.Build(go.Transform);

        HelpOnScreen(go, hud);
        // Under the scene's touch mask, so a level entering or ending blocks the buttons too.
        if (root.Transform.Find("MaskPanel") is { } mask) go.Transform.SetSiblingIndex(mask.GetSiblingIndex());
        return hud;
    }

    /// <summary>The star found extra words fly into; it lights up once the first has landed.</summary>
    private static void FlyTarget(GameObject button)
    {
        var target = DialogKit.Child(button, FlyTargetName);
        target.RectTransform!.AnchoredPosition = new Vector2(40f, 44f);
        target.RectTransform.SizeDelta = new Vector2(52f, 52f);
        var disc = target.AddComponent<Image>();
        disc.Sprite = DialogKit.Sprite(ThemeAssets.Badge);
        disc.Color = Palette.CoinGold;
        disc.RaycastTarget = false;
        var star = DialogKit.Label(target, "Star", Icons.Star, DialogKit.IconFont, TypeScale.IconSmall, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        star.RectTransform!.Stretch();
        star.Wrap = false;
        star.RaycastTarget = false;
        target.SetActive(false);
    }

    /// <summary>The help's animations live on the hint buttons; its balloon waits off the left edge.</summary>
    private static void HelpOnScreen(GameObject hudObject, MainHud hud)
    {
        var help = ErrorGuideController.Instance is { } existing && existing.IsAlive() ? existing : hudObject.AddComponent<ErrorGuideController>();
        if (hud.hintButton is { } hint) help.hintAni = hint.GameObject.AddComponent<ToolAttentionAnimation>();
        if (hud.bigHintButton is { } big) help.discoAni = big.GameObject.AddComponent<ToolAttentionAnimation>();
        help.balloonBtn = HelpBalloonTemplate.Build(hudObject.Transform);
    }

    private static PropButtonView PropButton(GameObject parent, string name, string glyph, Vector2 at)
    {
        var button = SceneKit.RoundButton(parent, name, glyph, at, PropSize);
        var go = button.GameObject;
        var view = go.AddComponent<PropButtonView>();
        view.button = button;
        view.clock = Clock(go);
        (view.countBadge, view.countText) = CountBadge(go, "CountBadge", Palette.BadgeRed);
        (view.lockBadge, view.lockCountText) = CountBadge(go, "LockBadge", Palette.TextMuted);
        view.lockImage = GlyphBadge(go, "Lock", Icons.Lock, new Vector2(52f, 58f));

        var price = DialogKit.Child(go, "PriceBadge");
        price.RectTransform!.AnchoredPosition = new Vector2(0f, -PropSize / 2f - 14f);
        price.RectTransform.SizeDelta = new Vector2(150f, 60f);
        var back = price.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.BadgePill);
        back.Type = ImageType.Sliced;
        back.Color = Palette.TextDark;
        back.RaycastTarget = false;
        var cost = DialogKit.Child(price, "Price");
        cost.RectTransform!.Stretch();
        Glyph(cost, "Coin", Icons.Coin, TypeScale.IconSmall, Palette.CoinGold, new Vector2(-40f, 2f));
        view.priceText = DialogKit.Label(cost, "PriceText", "", DialogKit.DisplayFont, TypeScale.Badge + 6f, Palette.TextLight, new Vector2(20f, 2f), new Vector2(84f, 56f));
        view.priceText.Wrap = false;
        view.priceImage = cost;
        var free = DialogKit.Label(price, "FreeText", "FREE", DialogKit.DisplayFont, TypeScale.Badge + 6f, Palette.Success, new Vector2(0f, 2f), new Vector2(140f, 56f));
        free.Wrap = false;
        view.freeText = free.GameObject;
        view.priceBadge = price;
        return view;
    }

    private static (GameObject Badge, Text Count) CountBadge(GameObject parent, string name, Color color)
    {
        var badge = DialogKit.Child(parent, name);
        badge.RectTransform!.AnchoredPosition = new Vector2(56f, 60f);
        badge.RectTransform.SizeDelta = new Vector2(64f, 64f);
        var image = badge.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Badge);
        image.Color = color;
        image.RaycastTarget = false;
        var text = DialogKit.Label(badge, "Count", "", DialogKit.DisplayFont, TypeScale.Badge + 4f, Palette.TextLight, new Vector2(0f, 2f), Vector2.Zero);
        text.RectTransform!.Stretch();
        text.Wrap = false;
        badge.SetActive(false);
        return (badge, text);
    }

    /// <summary>
    /// The cover of a prop that is not unlocked yet: the button greyed, with its own icon left on it so the player
    /// sees what is coming. The padlock badge alone says it is locked (a second badge beside it said nothing more).
    /// </summary>
    private static GameObject Clock(GameObject parent)
    {
        var cover = DialogKit.Child(parent, "Clock");
        cover.RectTransform!.Stretch();
        // The same round button in the disabled grey, under the button's icon, so the white icon stays crisp on it.
        cover.Transform.SetSiblingIndex(0);
        var shade = cover.AddComponent<Image>();
        shade.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        shade.Color = Palette.ButtonDisabled;
        shade.RaycastTarget = false;

        cover.SetActive(false);
        return cover;
    }

    /// <summary>A small white glyph on a dark disc, legible on the pale chapter pictures as on the button.</summary>
    private static GameObject GlyphBadge(GameObject parent, string name, string glyph, Vector2 at)
    {
        var badge = DialogKit.Child(parent, name, at, new Vector2(58f, 58f));
        var disc = badge.AddComponent<Image>();
        disc.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        disc.Color = Palette.TextDark;
        disc.RaycastTarget = false;
        Glyph(badge, "Glyph", glyph, TypeScale.IconSmall - 8f, Palette.TextLight, new Vector2(0f, 1f));
        return badge;
    }

    /// <summary>The discount's badge at the button's lower left.</summary>
    private static void OffBadge(GameObject button, int propType)
    {
        var badge = DialogKit.Child(button, "PropOff", new Vector2(-46f, -50f), new Vector2(96f, 48f));
        var pill = badge.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.BadgePill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.Success;
        pill.RaycastTarget = false;
        string off = "-" + ((int)MathF.Round(MissionRewards.DiscountOff * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        var label = DialogKit.Label(badge, "Off", off, DialogKit.DisplayFont, TypeScale.Badge, Palette.TextLight, new Vector2(0f, 1f), Vector2.Zero);
        label.RectTransform!.Stretch();
        label.Wrap = false;
        label.RaycastTarget = false;
        badge.SetActive(false);
        var component = button.AddComponent<PropOff>();
        component.offImg = badge;
        component.propType = propType;
    }

    private static HintButton HintTimer(PropButtonView view)
    {
        var go = view.GameObject;
        var timer = go.AddComponent<HintButton>();
        var ring = DialogKit.Child(go, "HintProgress");
        ring.RectTransform!.Stretch(-10f, -10f, -10f, -10f);
        var fill = ring.AddComponent<Image>();
        fill.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        fill.Color = Palette.CoinGold.WithAlpha(0.6f);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        ring.Transform.SetSiblingIndex(0);
        ring.SetActive(false);
        timer.hintProgress = fill;
        timer.infiniteImg = Glyph(go, "Infinite", Icons.Bolt, TypeScale.IconSmall, Palette.CoinGold, new Vector2(-52f, 58f));
        timer.infiniteImg.SetActive(false);
        var countdown = DialogKit.Label(go, "CountDown", "", DialogKit.DisplayFont, TypeScale.Badge, Palette.TextDark, new Vector2(0f, PropSize / 2f + 26f), new Vector2(160f, 44f));
        countdown.Wrap = false;
        countdown.GameObject.SetActive(false);
        timer.countDownText = countdown;
        return timer;
    }

    /// <summary>The hint's landing effect on its button, with the spark it sends to the cell.</summary>
    private static void HintEffect(GameObject button, bool big)
    {
        var spark = DialogKit.Child(button, "ParticleTrailsStar");
        spark.RectTransform!.SizeDelta = new Vector2(60f, 60f);
        var image = spark.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ParticleStar);
        image.RaycastTarget = false;
        spark.SetActive(false);
        var effect = button.AddComponent<ShowHintAnim>();
        effect.isMoreHint = big;
    }

    private static Text Caption(GameObject parent, string caption)
    {
        var text = DialogKit.Label(parent, "Caption", caption, DialogKit.DisplayFont, TypeScale.Badge, Palette.TextLight, new Vector2(0f, -SideButtonSize / 2f - 4f), new Vector2(140f, 44f));
        text.Wrap = false;
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextOutline;
        return text;
    }

    private static GameObject Glyph(GameObject parent, string name, string glyph, float size, Color color, Vector2 at)
    {
        var text = DialogKit.Label(parent, name, glyph, DialogKit.IconFont, size, color, at, new Vector2(size * 1.6f, size * 1.6f));
        text.Wrap = false;
        text.RaycastTarget = false;
        return text.GameObject;
    }
}
