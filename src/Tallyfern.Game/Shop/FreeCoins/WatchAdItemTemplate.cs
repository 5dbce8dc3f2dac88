using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>The shop's watch-ad row: a card with the coins it pays, and its button ("Free", then "Watch" with the video sign).</summary>
public static class WatchAdItemTemplate
{
    public static readonly Vector2 Size = new(900f, 200f);

    public static WatchAdItem Build(GameObject parent)
    {
        var row = DialogKit.Child(parent, "WatchAdItem", Vector2.Zero, Size);
        var card = row.AddComponent<Image>();
        card.Sprite = DialogKit.Sprite(ThemeSprites.Shop.Row);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        var item = row.AddComponent<WatchAdItem>();
        var coin = DialogKit.Child(row, "Coin", new Vector2(-330f, 0f), new Vector2(110f, 110f)).AddComponent<Image>();
        coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coin.RaycastTarget = false;
        item.numText = DialogKit.Label(row, "Amount", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark,
            new Vector2(-170f, 0f), new Vector2(180f, 110f));
        item.numText.Alignment = TextAnchor.MiddleLeft;
        item.watchButton = DialogKit.Button(row, "WatchButton", "", item.buttonSprites[0], new Vector2(230f, 0f), new Vector2(360f, 140f));
        item.watchLabel = item.watchButton.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
        var icon = DialogKit.Child(item.watchButton.GameObject, "VideoIcon", new Vector2(-115f, 8f), new Vector2(84f, 70f));
        var picture = icon.AddComponent<Image>();
        picture.Sprite = DialogKit.Sprite(ThemeSprites.Shop.VideoIcon);
        picture.RaycastTarget = false;
        item.videoImage = icon;
        return item;
    }
}
