/*
 * Builds the overlay's object tree in code and hands its parts to the AddLandingRewardAction on
 * the root, which is left to run the show. Build creates the layers first, since the action's
 * fields are references to objects that must already exist. Three sparkle systems and a list of
 * item factories are added last. The factories are delegates to Badge, CoinItem and DiscountItem,
 * so Build itself makes no flying item; one appears when a factory is invoked.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The prop, boost and medal grant overlay: a screen canvas above the dialogs holding the item layer, the bursts
/// of sparkles, the level chest a treble reward flies into and the league medal. It takes no touches.
/// </summary>
public sealed class AddLandingRewardTemplate : ITemplate
{
    /// <summary>
    /// Side of the square given to badges and coins alike, so one kind of reward can stand in for
    /// another without changing the layout.
    /// </summary>
    public const float ItemSize = 170f;

    /// <summary>
    /// Paired by index with medalSprites, which Build fills with the same white sprite three times:
    /// the index changes only the colour. Adding a tint here needs a matching entry there.
    /// </summary>
    private static readonly Color[] MedalTints = [Color.Hex("#F5C542"), Color.Hex("#C9D1DC"), Color.Hex("#D68A4C")];

    /// <summary>
    /// Its length also sets the length of leagueSprites, so the two stay paired: six tints give six
    /// references to one gem sprite, and a seventh tint would give seven.
    /// </summary>
    private static readonly Color[] LeagueTints =
        [Color.Hex("#B07A4A"), Color.Hex("#BFC7D2"), Color.Hex("#F2C641"), Color.Hex("#5FD3C9"), Color.Hex("#7FA8FF"), Color.Hex("#C889FF")];

    public GameObject Build()
    {
        var resources = Runtime.Current.Resources;
        var root = new GameObject("AddLandingRewardAction", rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = AddCreditsActionTemplate.SortingLayer;
        // One step above the order in AddCreditsActionTemplate on the same sorting layer, so this
        // overlay is drawn over a canvas using those values. Keep the offset relative if that
        // order changes.
        canvas.SortingOrder = AddCreditsActionTemplate.SortingOrder + 1;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var items = RewardViews.Child(root, "Items", Vector2.Zero, Vector2.Zero);
        items.RectTransform!.Stretch();
        // The usual place of the home page's play button.
        var fallback = RewardViews.Child(root, "DefaultTarget", new Vector2(0, -640), new Vector2(10, 10));

        var chest = RewardViews.Picture(root, "LevelChest", ThemeAssets.ChestClosed, new Vector2(300, -520), new Vector2(220, 220));
        chest.RaycastTarget = false;
        // Starts hidden, so a reward that doesn't use the chest never shows it; whatever flies a
        // reward there has to activate it first.
        chest.GameObject.SetActive(false);

        var medal = RewardViews.Child(root, "Medal", new Vector2(0, 120), new Vector2(320, 320));
        // The group sits on the parent of both pictures, so a single alpha covers the medal and
        // its league gem.
        var medalGroup = medal.AddComponent<CanvasGroup>();
        var medalImage = RewardViews.Picture(medal, "MedalImage", ThemeAssets.MedalWhite, Vector2.Zero, new Vector2(320, 320));
        var leagueImage = RewardViews.Picture(medal, "LeagueImage", ThemeAssets.Gem, new Vector2(0, -10), new Vector2(130, 130));

        var label = RewardViews.Label(root, "CoinsText", "", ThemeFonts.Display(resources), TypeScale.Title, Palette.TextLight,
            new Vector2(0, 300), new Vector2(900, 160));

        var action = root.AddComponent<AddLandingRewardAction>();
        action.defaultParent = items.RectTransform;
        action.defaultTarget = fallback.Transform;
        action.coinsText = label;
        action.levelChest = chest;
        action.medalGroup = medalGroup;
        action.medalImage = medalImage;
        action.leagueImage = leagueImage;
        // The sprites are read back from the pictures just built instead of being loaded again.
        // This relies on Picture having set them, as the ! makes no check at run time.
        var medalSprite = medalImage.Sprite!;
        var gemSprite = leagueImage.Sprite!;
        action.medalSprites = [medalSprite, medalSprite, medalSprite];
        action.medalTints = MedalTints;
        action.leagueSprites = Enumerable.Repeat(gemSprite, LeagueTints.Length).ToArray();
        action.leagueTints = LeagueTints;
        action.itemShowParticles.Add(Sparkles(root, "ShowSparkles", 26, Palette.StarYellow, 360f));
        action.playParticles.Add(Sparkles(root, "LandSparkles", 16, Palette.AccentLight, 260f));
        action.chestParticles.Add(Sparkles(root, "ChestSparkles", 24, Palette.CoinGold, 300f));

        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.Hint, () => Badge("Hint", Palette.Accent, Icons.Hint, null)));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.Disco, () => Badge("BigHint", Palette.CellBigHintLetter, Icons.BigHint, null)));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.Hammer, () => Badge("Hammer", Palette.Info, Icons.Hammer, null)));
        // Shares its glyph with Hint, so the fill and the infinity caption are what tell the two
        // apart. All and TrebleReward share the gift glyph in the same way.
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.InfiniteHint, () => Badge("InfiniteHint", Palette.Success, Icons.Hint, "\u221E")));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.All, () => Badge("All", Palette.BadgeRed, Icons.Gift, null)));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.TrebleReward, () => Badge("Treble", Palette.Warning, Icons.Gift, "x3")));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.Coin, CoinItem));
        action.itemPrefabs.Add(new ItemPrefabs(LandingRewardType.Discount, DiscountItem));
        return root;
    }

    /// <summary>A round badge with a glyph of the icon font, and a small caption below when given.</summary>
    private static GameObject Badge(string name, Color fill, string glyph, string? caption)
    {
        var resources = Runtime.Current.Resources;
        var root = new GameObject(name, rect: true);
        root.RectTransform!.SizeDelta = new Vector2(ItemSize, ItemSize);
        var disc = root.AddComponent<Image>();
        disc.Sprite = ShapeTextures.Circle(160);
        disc.Color = fill;
        disc.RaycastTarget = false;
        var iconFont = DialogKit.IconFont;
        var icon = RewardViews.Label(root, "Glyph", glyph, iconFont, TypeScale.IconLarge + 14, Palette.TextLight, new Vector2(0, 4), new Vector2(ItemSize, ItemSize));
        icon.Effect = TextEffect.Shadow;
        icon.EffectColor = Palette.Shadow.WithAlpha(0.3f);
        // The caption is ordinary text and takes the display font, while the glyph above needs the
        // icon font. With null no caption object is made at all.
        if (caption is not null)
        {
            var text = RewardViews.Label(root, "Caption", caption, ThemeFonts.Display(resources), TypeScale.Caption + 6, Palette.TextLight,
                new Vector2(48, -52), new Vector2(110, 60));
            text.Effect = TextEffect.Outline;
            text.EffectColor = Palette.TextOutline;
        }
        return root;
    }

    /// <summary>
    /// A still picture built anew on each call, unlike the pooled, spinning coins of CoinPool.
    /// </summary>
    private static GameObject CoinItem()
    {
        var root = new GameObject("Coin", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(ItemSize, ItemSize);
        var image = root.AddComponent<Image>();
        image.Sprite = Runtime.Current.Resources.LoadSprite(ThemeAssets.Coin);
        image.RaycastTarget = false;
        return root;
    }

    /// <summary>The discount ticket fades as a whole, so it carries a canvas group over its face and label.</summary>
    private static GameObject DiscountItem()
    {
        var root = Badge("Discount", Palette.Error, Icons.Cart, "-50%");
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>
    /// Makes a one-shot burst: with a rate of 0 and no loop, the count at time 0 is all that one
    /// play emits, and nothing starts until it is played. Speeds run from the given value to twice
    /// it, so 360 gives 360 to 720.
    /// </summary>
    private static UIParticleSystem Sparkles(GameObject parent, string name, int count, Color color, float speed)
    {
        var p = RewardViews.Child(parent, name, Vector2.Zero, new Vector2(10, 10)).AddComponent<UIParticleSystem>();
        p.Sprite = Runtime.Current.Resources.LoadSprite(ThemeAssets.ParticleStar);
        p.PlayOnAwake = false;
        p.Loop = false;
        // Shorter than the longest star lifetime of 0.8 s, so stars can still be visible for 0.2 s
        // after the emission period ends.
        p.Duration = 0.6f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartLifetime = new FloatRange(0.4f, 0.8f);
        p.StartSpeed = new FloatRange(speed, speed * 2f);
        p.StartSize = new FloatRange(22f, 40f);
        p.Spread = 180f;
        p.StartColor = color;
        p.Gravity = new Vector2(0, -300f);
        return p;
    }
}
