using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// The shop's watch-ad row: a card with the coins it pays and what it is, and its button ("Free", then "Watch" with
/// the video sign). Its pieces are pinned to the card's edges, so a list may stretch it.
/// </summary>
public static class WatchAdItemTemplate
{
    public const string Title = "Free Coins";
    public static readonly Vector2 Size = new(900f, 200f);
    private static readonly Vector2 ButtonSize = new(300f, 130f);

    /// <summary>The row under a parent.</summary>
    public static WatchAdItem Build(GameObject parent)
    {
        var row = BuildRow();
        row.RectTransform!.SetParent(parent.Transform, worldPositionStays: false);
        return row.GetComponent<WatchAdItem>()!;
    }

    /// <summary>The row on its own, as the shop's lists build it.</summary>
    public static GameObject BuildRow()
    {
        var row = new GameObject("WatchAdItem", rect: true);
        row.RectTransform!.SizeDelta = Size;
        row.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        var card = row.AddComponent<Image>();
        card.Sprite = DialogKit.Sprite(ThemeSprites.Shop.Row);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        var item = row.AddComponent<WatchAdItem>();
        var coin = DialogKit.Child(row, "Coin", Vector2.Zero, new Vector2(110f, 110f)).AddComponent<Image>();
        coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coin.RaycastTarget = false;
        ShopKit.Pin(coin.RectTransform!, 0f, 110f, 0f);
        item.numText = DialogKit.Label(row, "Amount", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark,
            Vector2.Zero, new Vector2(180f, 90f));
        item.numText.Alignment = TextAnchor.MiddleLeft;
        item.numText.Wrap = false;
        ShopKit.Pin(item.numText.RectTransform!, 0f, 280f, 28f);
        var title = DialogKit.Label(row, "Title", Title, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextBody,
            Vector2.Zero, new Vector2(300f, 60f));
        title.Alignment = TextAnchor.MiddleLeft;
        title.Wrap = false;
        ShopKit.Pin(title.RectTransform!, 0f, 340f, -40f);
        item.watchButton = DialogKit.Button(row, "WatchButton", "", item.buttonSprites[0], Vector2.Zero, ButtonSize);
        ShopKit.Pin(item.watchButton.GameObject.RectTransform!, 1f, -ButtonSize.X / 2f - 30f, 0f);
        item.watchLabel = item.watchButton.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
        var icon = DialogKit.Child(item.watchButton.GameObject, "VideoIcon", new Vector2(-95f, 6f), new Vector2(78f, 65f));
        var picture = icon.AddComponent<Image>();
        picture.Sprite = DialogKit.Sprite(ThemeSprites.Shop.VideoIcon);
        picture.RaycastTarget = false;
        item.videoImage = icon;
        return row;
    }
}
