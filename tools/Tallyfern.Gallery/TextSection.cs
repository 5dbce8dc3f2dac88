/*
 * Fills a card with text samples, each made by Widgets.Label and then adjusted through the
 * properties of the returned text. The samples are independent, so one can be changed without
 * affecting another.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Rich text beside the same markup shown literally, outline and shadow, best fit and wrapping.</summary>
internal static class TextSection
{
    public static void Build(RectTransform card)
    {
        var rich = Widgets.Label(card, "Rich: <color=#E71D36>red</color>, <size=48>big</size> and <b>bold</b>",
            new Vector2(900, 60), new Vector2(0, 90), 34f, TextAnchor.MiddleLeft);
        rich.RichText = true;
        // RichText is not set on this label, so the tags appear as characters only while markup is
        // off by default.
        Widgets.Label(card, "Plain: <color=#E71D36>red</color> stays as typed", new Vector2(900, 50), new Vector2(0, 35), 30f,
            TextAnchor.MiddleLeft, Widgets.Muted);

        // White letters depend on the dark outline to be seen on a white card.
        var outline = Widgets.Label(card, "Outline", new Vector2(280, 70), new Vector2(-310, -30), 46f, color: Color.White);
        outline.Effect = TextEffect.Outline;
        outline.EffectColor = Widgets.Ink;
        outline.EffectDistance = new Vector2(3, 3);
        var shadow = Widgets.Label(card, "Shadow", new Vector2(280, 70), new Vector2(-310, -100), 46f, color: Widgets.Warm);
        shadow.Effect = TextEffect.Shadow;
        shadow.EffectColor = Widgets.Ink.WithAlpha(0.6f);
        // Y grows upward, so this offset drops the shadow to the right and down.
        shadow.EffectDistance = new Vector2(4, -4);

        var box = Widgets.Box(card, "fit box", new Vector2(220, 110), new Vector2(-10, -65), Widgets.Paper, 12);
        // The label starts at size 60, too large for this caption in 200 by 100, which gives best
        // fit something to shrink; 14 is the floor.
        var fit = Widgets.Label(box.Transform, "Best fit shrinks a long caption to its box", new Vector2(200, 100), Vector2.Zero, 60f);
        fit.BestFit = true;
        fit.MinFontSize = 14;

        Widgets.Label(card, "Wrapped text breaks at spaces to stay inside its rectangle, line after line.",
            new Vector2(330, 140), new Vector2(300, -65), 28f, TextAnchor.UpperLeft);
    }
}
