using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Cross.Entry;

/// <summary>Home's daily crossword button: the calendar picture with its caption, in a holder the entry shows or hides.</summary>
public static class DailyChallengeEntryTemplate
{
    public const string Caption = "Daily Cross";
    public static readonly Vector2 Size = new(200f, 230f);

    public static DailyChallengeEntry Build(GameObject parent, Vector2 at)
    {
        var holder = DialogKit.Child(parent, "DailyChallengeEntryHolder", at, Size);
        var go = DialogKit.Child(holder, "DailyChallengeEntry");
        go.RectTransform!.Stretch();
        var hit = go.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        var icon = DialogKit.Child(go, "Icon", new Vector2(0f, 24f), new Vector2(170f, 170f)).AddComponent<Image>();
        icon.Sprite = DialogKit.Sprite(ThemeSprites.Entries.Cross);
        icon.RaycastTarget = false;
        button.TargetGraphic = icon;
        var caption = DialogKit.Label(go, "Caption", Caption, DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(0f, -86f), new Vector2(220f, 50f));
        caption.Wrap = false;
        caption.Effect = TextEffect.Outline;
        caption.EffectColor = Palette.TextDark.WithAlpha(0.7f);
        caption.EffectDistance = new Vector2(2.5f, -2.5f);
        var entry = go.AddComponent<DailyChallengeEntry>();
        entry.crossChallengeButton = button;
        entry.container = holder;
        return entry;
    }
}
