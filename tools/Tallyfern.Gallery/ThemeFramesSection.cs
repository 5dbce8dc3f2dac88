/*
 * Shows button and frame textures with captions. Build places a row of buttons directly on the
 * card, then a gradient stage below it that holds the panels and dialog frames. Three helpers each
 * draw one sample and its caption: wide buttons and frames are sliced to their size, while round
 * buttons keep the picture's proportions.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>The buttons, wide and round, and the panel and dialog frame 9-sliced to a few sizes.</summary>
internal static class ThemeFramesSection
{
    public static void Build(RectTransform card)
    {
        float y = 118;
        WideButton(card, ThemeAssets.ButtonPrimary, "Play", "primary", new Vector2(-330, y), Palette.ButtonPrimaryText);
        WideButton(card, ThemeAssets.ButtonSecondary, "Shop", "secondary", new Vector2(-60, y), Palette.ButtonSecondaryText);
        RoundButton(card, ThemeAssets.ButtonRound, Icons.Settings, "round", new Vector2(150, y), Palette.TextDark);
        RoundButton(card, ThemeAssets.ButtonRoundAccent, Icons.Pause, "round accent", new Vector2(270, y), Palette.TextLight);
        RoundButton(card, ThemeAssets.ButtonRoundPrimary, Icons.Play, "round primary", new Vector2(390, y), Palette.TextLight);

        var stage = ThemeArt.Stage(card, new Vector2(950, 240), new Vector2(0, -95), chapter: 2);
        // From here y counts from the centre of the stage, not of the card.
        y = 14;
        Frame(stage, ThemeAssets.Panel, "panel 140×140", new Vector2(140, 140), new Vector2(-390, y));
        Frame(stage, ThemeAssets.Panel, "panel 220×180", new Vector2(220, 180), new Vector2(-205, y));
        Frame(stage, ThemeAssets.DialogFrame, "dialog 190×190", new Vector2(190, 190), new Vector2(25, y));
        Frame(stage, ThemeAssets.DialogFrame, "dialog 300×190", new Vector2(300, 190), new Vector2(295, y));
    }

    /// <summary>
    /// The label is a child of the button and sits 6 above its centre. Its shadow falls straight
    /// down by 3.
    /// </summary>
    private static void WideButton(RectTransform card, string path, string label, string caption, Vector2 position, Color ink)
    {
        var button = ThemeArt.Picture(card, path, new Vector2(240, 94), position, sliced: true);
        var text = ThemeArt.Display(button.Transform, label, new Vector2(240, 80), new Vector2(0, 6), 44f, ink);
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Shadows.Text.Color;
        text.EffectDistance = new Vector2(0, -3);
        ThemeArt.Caption(card, caption, position + new Vector2(0, -62));
    }

    /// <summary>
    /// The glyph is drawn in the icon font, so pass a character from Icons. The caption's width of
    /// 120 equals the spacing of the round buttons, so neighbouring captions meet without
    /// overlapping.
    /// </summary>
    private static void RoundButton(RectTransform card, string path, string glyph, string caption, Vector2 position, Color ink)
    {
        var button = ThemeArt.Picture(card, path, new Vector2(96, 101), position);
        ThemeArt.Glyph(button.Transform, glyph, new Vector2(96, 90), new Vector2(0, 6), 40f, ink);
        ThemeArt.Caption(card, caption, position + new Vector2(0, -62), 120f);
    }

    /// <summary>
    /// The caption's distance is fixed, so captions line up whatever the frame's height. Frames may
    /// be up to 190 tall: half of that is 95, and the caption's top edge lies 96 below the frame's
    /// centre.
    /// </summary>
    private static void Frame(RectTransform stage, string path, string caption, Vector2 size, Vector2 position)
    {
        ThemeArt.Picture(stage, path, size, position, sliced: true);
        ThemeArt.Caption(stage, caption, position + new Vector2(0, -112), 220f, Palette.TextLight);
    }
}
