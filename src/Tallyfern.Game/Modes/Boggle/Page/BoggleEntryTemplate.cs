/*
 * Makes a two-level button: an outer holder at the given position and, stretched over it, a child
 * with the click area, icon, caption and BoggleEntry. The split matters because BoggleEntry.Start
 * switches its parent, the holder, on or off. Start also wires the click and begins the bob from
 * the two references set here.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>Builds Home's Boggle button: the duel's icon with its caption, in a holder the entry shows or hides.</summary>
public static class BoggleEntryTemplate
{
    public const string Caption = "Duel";
    public static readonly Vector2 Size = new(190f, 230f);

    public static BoggleEntry Build(GameObject parent, Vector2 at)
    {
        var holder = DialogKit.Child(parent, "BoggleEntryHolder", at, Size);
        var go = DialogKit.Child(holder, "BoggleEntry");
        go.RectTransform!.Stretch();
        var hit = go.AddComponent<Image>();
        // An unseen surface over the full 190 by 230 holder takes the press; the icon is only the
        // button's target graphic.
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        var icon = BoggleViews.Picture(go, "Icon", ThemeSprites.Entries.Boggle, new Vector2(0f, 24f), new Vector2(170f, 170f));
        button.TargetGraphic = icon;
        var caption = BoggleViews.Body(go, "Caption", Caption, new Vector2(0f, -86f), new Vector2(220f, 50f), 34f, Palette.TextLight);
        caption.Wrap = false;
        caption.Effect = TextEffect.Outline;
        caption.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        caption.EffectDistance = new Vector2(2.5f, -2.5f);
        var entry = go.AddComponent<BoggleEntry>();
        entry.boggleIcon = icon;
        entry.BoggleButton = button;
        return entry;
    }
}
