using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Gamble.Entry;

/// <summary>
/// Home's Jackpot button: the mode's picture with its caption, the light that circles it and its four marks, in a
/// holder the entry shows or hides.
/// </summary>
public static class JackpotEntryTemplate
{
    public const string Caption = "Jackpot";
    public static readonly Vector2 Size = new(200f, 230f);

    /// <summary>The light's marks: the picture's corners, a little outside it.</summary>
    public static readonly Vector2[] Marks = [new(-70f, 100f), new(70f, 100f), new(70f, -50f), new(-70f, -50f)];

    /// <summary>The entry placed on a parent at a point.</summary>
    public static JackpotEntry Build(GameObject parent, Vector2 at)
    {
        var holder = Make();
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        holder.RectTransform!.AnchoredPosition = at;
        return holder.GetComponentInChildren<JackpotEntry>()!;
    }

    /// <summary>The entry's holder, unplaced: what a page's template hands the page to place.</summary>
    public static GameObject Make()
    {
        var holder = new GameObject("JackpotEntryHolder", rect: true);
        holder.RectTransform!.SizeDelta = Size;
        var go = DialogKit.Child(holder, "JackpotEntry");
        go.RectTransform!.Stretch();
        var hit = go.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        var icon = DialogKit.Child(go, "Icon", new Vector2(0f, 24f), new Vector2(170f, 170f)).AddComponent<Image>();
        icon.Sprite = DialogKit.Sprite(ThemeSprites.Entries.Gamble);
        icon.RaycastTarget = false;
        button.TargetGraphic = icon;
        var caption = DialogKit.Label(go, "Caption", Caption, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(0f, -86f), new Vector2(220f, 50f));
        caption.Wrap = false;
        caption.Effect = TextEffect.Outline;
        caption.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        caption.EffectDistance = new Vector2(2.5f, -2.5f);

        var entry = go.AddComponent<JackpotEntry>();
        entry.jackpotButton = button;
        entry.container = holder;
        var marks = new RectTransform[Marks.Length];
        for (int i = 0; i < Marks.Length; i++) marks[i] = DialogKit.Child(go, "Point" + (i + 1), Marks[i], Vector2.Zero).RectTransform!;
        (entry.point1, entry.point2, entry.point3, entry.point4) = (marks[0], marks[1], marks[2], marks[3]);
        var light = DialogKit.Child(go, "Light", Marks[0], new Vector2(90f, 90f)).AddComponent<Image>();
        light.Sprite = DialogKit.Sprite(ThemeSprites.Common.LightBurst);
        light.Color = Palette.CoinGold;
        light.RaycastTarget = false;
        entry.light = light;
        return holder;
    }
}
