using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// The floating special-offer button: Home's entry in its right column ("HomeWidgets/SpecialOfferEntry"), and the
/// same button fitted into the place the level's HUD keeps for it. A light turns behind the offer's picture.
/// </summary>
public static class FloatIAPGuideTemplate
{
    public static readonly Vector2 EntrySize = new(200f, 200f);

    /// <summary>Home's entry: the picture, its light and the caption, on a root the column lays out.</summary>
    public static GameObject BuildHomeEntry()
    {
        var root = new GameObject("SpecialOfferEntry", rect: true);
        root.RectTransform!.SizeDelta = EntrySize;
        root.AddComponent<LayoutElement>().PreferredHeight = EntrySize.Y;
        var slide = DialogKit.Child(root, "Slide", Vector2.Zero, EntrySize);
        Decorate(slide, isPosRight: 1, pictureSize: 160f);
        HomeKit.Caption(slide, "Caption", "Offer", new Vector2(0f, -78f));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes <paramref name="holder"/> the sliding button: a turning light, the offer's picture (a button) and the
    /// component; <paramref name="existing"/> is a button already there (the HUD's), whose picture is kept.
    /// </summary>
    public static Button Decorate(GameObject holder, int isPosRight, float pictureSize, Button? existing = null)
    {
        var light = ShopKit.Picture(holder, "Light", ThemeSprites.Common.LightBurst, Vector2.Zero, new Vector2(pictureSize * 1.7f, pictureSize * 1.7f),
            color: Palette.CoinGold.WithAlpha(0.7f));
        light.GameObject.Transform.SetSiblingIndex(0);
        var turn = light.GameObject.AddComponent<RotateAnimate>();
        turn.speed = 40f;
        Button button;
        Image? picture = null;
        if (existing is not null) button = existing;
        else
        {
            picture = ShopKit.Picture(holder, "Picture", ThemeSprites.Entries.Offer, new Vector2(0f, 10f), new Vector2(pictureSize, pictureSize));
            picture.RaycastTarget = true;
            button = picture.GameObject.AddComponent<Button>();
            button.TargetGraphic = picture;
        }
        var component = holder.AddComponent<FloatIAPGuideButton>();
        component.rect = holder.RectTransform;
        component.lightRotateAnim = turn;
        component.btn = button;
        component.image = picture;
        component.spirtes.Add(ThemeSprites.Entries.Offer);
        component.spirtes.Add(ThemeSprites.Shop.Bundle);
        component.isPosRight = isPosRight;
        return button;
    }
}
