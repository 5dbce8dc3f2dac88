using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>One tip: a dark rounded pill in the lower half of the screen, with a white line of text.</summary>
public static class TipTemplate
{
    public static readonly Vector2 Position = new(0f, -480f);

    public static GameObject Build()
    {
        var tip = new GameObject("Tip", rect: true);
        var rt = tip.RectTransform!;
        rt.AnchoredPosition = Position;
        rt.SizeDelta = new Vector2(TipController.MaxWidth, 120f);
        tip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var pill = tip.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.TextDark.WithAlpha(0.9f);
        pill.RaycastTarget = false;
        var text = DialogKit.Label(tip, "Message", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        text.Alignment = TextAnchor.MiddleCenter;
        return tip;
    }
}
