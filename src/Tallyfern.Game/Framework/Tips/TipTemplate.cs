using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>
/// One tip: an opaque dark rounded pill with a light rim in the lower half of the screen, with a white line of text.
/// The rim keeps it apart from whatever it lies over, a dialog's buttons included.
/// </summary>
public static class TipTemplate
{
    public static readonly Vector2 Position = new(0f, -480f);
    public const float RimWidth = 5f;

    public static GameObject Build()
    {
        var tip = new GameObject("Tip", rect: true);
        var rt = tip.RectTransform!;
        rt.AnchoredPosition = Position;
        rt.SizeDelta = new Vector2(TipController.MaxWidth, 120f);
        tip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var rim = tip.AddComponent<Image>();
        rim.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        rim.Type = ImageType.Sliced;
        rim.Color = Palette.TextLight.WithAlpha(0.9f);
        rim.RaycastTarget = false;
        var face = DialogKit.Child(tip, "Face");
        face.RectTransform!.Stretch(RimWidth, RimWidth, RimWidth, RimWidth);
        var pill = face.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.TextDark;
        pill.RaycastTarget = false;
        var text = DialogKit.Label(tip, "Message", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        text.Alignment = TextAnchor.MiddleCenter;
        return tip;
    }
}
