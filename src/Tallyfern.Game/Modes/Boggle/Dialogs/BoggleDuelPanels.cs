using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>
/// The pieces the match and result dialogs share: a side's card (a cream panel with the head in its ring, the name
/// and a coin count), the "VS" between the cards, the pot, and the cards' way in and out.
/// </summary>
public static class BoggleDuelPanels
{
    public const float CardX = 245f;
    public static readonly Vector2 CardSize = new(440f, 580f);
    public const float HeadSize = 210f;

    public readonly record struct Card(RectTransform Panel, Image Background, Image Head, Image Ring, Text Name, RectTransform CoinRow, Image Coin, Text Coins);

    public static Card SideCard(GameObject parent, string name, float x, float y, string coins)
    {
        var panel = BoggleViews.Picture(parent, name, ThemeAssets.Panel, new Vector2(x, y), CardSize, sliced: true);
        panel.Color = Palette.DialogBackground;
        var go = panel.GameObject;
        var head = BoggleViews.Picture(go, "Head", ThemeSprites.Avatars.Default, new Vector2(0f, 120f), new Vector2(HeadSize, HeadSize));
        var ring = BoggleViews.Picture(go, "Ring", ThemeSprites.Leagues.AvatarFrameSilver, new Vector2(0f, 120f), new Vector2(HeadSize + 36f, HeadSize + 36f));
        var nameText = BoggleViews.Body(go, "Name", "", new Vector2(0f, -52f), new Vector2(CardSize.X - 40f, 70f), TypeScale.Subheading, Palette.TextDark);
        nameText.Font = DialogKit.DisplayFont;
        nameText.Wrap = false;
        nameText.BestFit = true;
        nameText.MinFontSize = TypeScale.Small;
        var row = DialogKit.Child(go, "CoinRow", new Vector2(0f, -175f), new Vector2(300f, 100f)).RectTransform!;
        var coin = BoggleViews.Picture(row.GameObject, "Coin", ThemeAssets.Coin, new Vector2(-62f, 0f), new Vector2(92f, 92f));
        var count = BoggleViews.Title(row.GameObject, "Count", coins, new Vector2(50f, 2f), new Vector2(160f, 90f), 64f, Palette.CoinGold);
        // Gold on the cream card reads only with the coin's dark rim around it.
        Contrast.OutlineOn(count, Palette.CoinGold);
        return new Card(panel.RectTransform!, panel, head, ring, nameText, row, coin, count);
    }

    /// <summary>The duel's own night-blue screen behind its cards: the page under it is only a glimmer.</summary>
    public static void Backdrop(GameObject root)
    {
        var veil = DialogKit.Child(root, "Backdrop").AddComponent<Image>();
        veil.RectTransform!.Stretch();
        veil.Sprite = ShapeTextures.VerticalGradient(Color.Hex("#2E4A86").WithAlpha(0.94f), Color.Hex("#1A2550").WithAlpha(0.97f));
        veil.RaycastTarget = false;
    }

    public static Image Versus(GameObject parent, float y) =>
        BoggleViews.Picture(parent, "VsText", ThemeSprites.Common.Versus, new Vector2(0f, y), new Vector2(250f, 188f));

    /// <summary>The pot with its count under it.</summary>
    public static (RectTransform Container, CanvasGroup Group, Text Coins) Pot(GameObject parent, Vector2 at, string coins)
    {
        var container = DialogKit.Child(parent, "RewardContainer", at, new Vector2(360f, 380f));
        var group = container.AddComponent<CanvasGroup>();
        BoggleViews.Picture(container, "Pot", ThemeSprites.Boggle.CoinPot, new Vector2(0f, 40f), new Vector2(300f, 275f));
        var text = BoggleViews.Title(container, "CoinText", coins, new Vector2(0f, -140f), new Vector2(300f, 100f), 80f, Palette.CoinGold);
        text.EffectColor = Palette.CoinGoldDark;
        return (container.RectTransform!, group, text);
    }

    /// <summary>
    /// Notes where a piece rests in <paramref name="home"/> and moves it aside by <paramref name="offset"/>, for the
    /// show animation to bring it back.
    /// </summary>
    public static void PutAside(ref Vector2 home, RectTransform? piece, Vector2 offset)
    {
        if (piece is null) return;
        home = piece.AnchoredPosition;
        piece.AnchoredPosition = home + offset;
    }

    /// <summary>The two cards grow and slide home together, from <paramref name="at"/> on.</summary>
    public static void CardsIn(Sequence s, float at, RectTransform? player, Vector2 playerHome, RectTransform? opponent, Vector2 opponentHome)
    {
        CardIn(s, at, player, playerHome);
        CardIn(s, at, opponent, opponentHome);
    }

    private static void CardIn(Sequence s, float at, RectTransform? card, Vector2 home)
    {
        if (card is null) return;
        s.Insert(at, card.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        s.Insert(at, card.AnchorMoveTo(home, 0.5f));
    }

    /// <summary>The two cards slide far out past their own sides, from the sequence's start.</summary>
    public static void CardsOut(Sequence s, RectTransform? player, Vector2 playerHome, RectTransform? opponent, Vector2 opponentHome)
    {
        if (player is { } p) s.Insert(0f, p.AnchorMoveTo(playerHome - new Vector2(BoggleMatchDialog.DropBelow, 0f), 0.8f).SetEase(Ease.InBack));
        if (opponent is { } o) s.Insert(0f, o.AnchorMoveTo(opponentHome + new Vector2(BoggleMatchDialog.DropBelow, 0f), 0.8f).SetEase(Ease.InBack));
    }
}
