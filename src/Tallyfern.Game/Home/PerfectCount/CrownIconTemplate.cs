/*
 * Builds the crown icon object in code: a stretched root carrying PerfactCountEnter, with the
 * picture and the burst wired into that component's fields. Nothing is animated here; that starts
 * with the component's Init.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>"HomeWidgets/CrownIcon": the crown picture inside Home's crown button, with the burst of a crown change.</summary>
public static class CrownIconTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject("CrownIcon", rect: true);
        root.RectTransform!.Stretch();
        var enter = root.AddComponent<PerfactCountEnter>();
        enter.icon = HomeArt.Picture(root, "Icon", ThemeSprites.Missions.Crowns[0], PerfactCountEnter.RestPosition, new Vector2(160f, 140f));
        // The list index is the crown level that SetCrown looks up, so the order must stay none,
        // bronze, silver, gold.
        foreach (var crown in ThemeSprites.Missions.Crowns) enter.iconSprites.Add(DialogKit.Sprite(crown));
        enter.changeCrown = HomeArt.Sparkles(root, "ChangeCrown", ThemeAssets.ParticleStar, Palette.StarYellow, 16, new FloatRange(18f, 32f),
            new FloatRange(180f, 360f), new FloatRange(0.4f, 0.8f), radius: 50f);
        return root;
    }
}
