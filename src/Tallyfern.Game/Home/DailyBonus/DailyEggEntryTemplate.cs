/*
 * Builds the egg entry's objects in code and hands its picture, button and holder to
 * DailyEggEntry, whose Start then shows or hides the holder.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>"HomeWidgets/DailyEggEntry": the golden egg in its nest with its caption, in a holder the entry shows or hides.</summary>
public static class DailyEggEntryTemplate
{
    public const string Caption = "Daily Bonus";

    public static GameObject Build()
    {
        var holder = new GameObject("DailyEggEntryHolder", rect: true);
        holder.RectTransform!.SizeDelta = new Vector2(HomePageTemplate.ColumnWidth, HomePageTemplate.EntryHeight);
        var go = DialogKit.Child(holder, "DailyEggEntry");
        go.RectTransform!.Stretch();
        var hit = go.AddComponent<Image>();
        // Transparent, but it gives the button a touch area over the whole holder, since the egg
        // picture takes no touches.
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        var egg = HomeArt.Picture(go, "Egg", ThemeSprites.Entries.GoldenEgg, new Vector2(0f, 24f), new Vector2(160f, 160f));
        // The button's press tint goes to the egg because the hit image is invisible.
        button.TargetGraphic = egg;
        HomeKit.Caption(go, "Caption", Caption, new Vector2(0f, -72f), HomePageTemplate.ColumnWidth);
        var entry = go.AddComponent<DailyEggEntry>();
        entry.dailyEgg = egg;
        entry.dailyBonusButton = button;
        // Left null, the entry would switch only its own object and the sized holder would stay
        // active.
        entry.container = holder;
        return holder;
    }
}
