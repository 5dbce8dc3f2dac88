/*
 * Builds the object tree of the gift dialog and stores the parts that change at run time in
 * GiftPropDialog's public fields. Register hands Build to the runtime's templates under Path, and
 * Build uses Prop for each of the three pictures. Count and message start empty and the pictures
 * inactive, because GiftPropDialog.SetContext fills them in once the gift is known.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>"Dialogs/GiftPropDialog": the framed gift with its rays, one of three prop pictures, the count, what the prop does and the claim button.</summary>
public static class GiftPropDialogTemplate
{
    public const string Path = "Dialogs/" + GiftPropDialog.TemplateName;
    /// <summary>
    /// Shared by the rays and the three pictures, so the 520 by 520 rays surround whichever 260 by
    /// 274 picture is shown.
    /// </summary>
    private static readonly Vector2 PropAt = new(0f, 130f);

    public static void Register(Runtime runtime)
    {
        // The check lets several scenes call Register without registering the path twice.
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<GiftPropDialog>(GiftPropDialog.TemplateName,
            new Vector2(860f, 960f), "Free Gift", closeButton: false);

        var rays = DialogKit.Child(view.GameObject, "Particles");
        rays.RectTransform!.AnchoredPosition = PropAt;
        rays.RectTransform.SizeDelta = new Vector2(520f, 520f);
        var light = rays.AddComponent<Image>();
        light.Sprite = DialogKit.Sprite(ThemeAssets.LightRays);
        light.Color = Palette.CoinGold.WithAlpha(0.55f);
        light.RaycastTarget = false;
        // Kept so that Grant can switch the rays off when the gift is handed over.
        dialog._particleSystem = rays;

        dialog.bomb = Prop(view, "Bomb", Icons.Hammer);
        dialog.hint = Prop(view, "Hint", Icons.Hint);
        dialog.bigHint = Prop(view, "BigHint", Icons.BigHint);

        dialog.count = DialogKit.Label(view.GameObject, "Count", "", DialogKit.DisplayFont, TypeScale.Title, Palette.AccentText, new Vector2(170f, 20f), new Vector2(220f, 110f));
        dialog.count.Wrap = false;
        dialog.count.Effect = TextEffect.Outline;
        dialog.count.EffectColor = Palette.TextLight;

        dialog.messageText = DialogKit.Label(view.GameObject, "Message", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -150f), new Vector2(720f, 160f));
        dialog.messageText.Wrap = true;

        // GiftPropDialog.SetContext adds the click listener; none is attached here.
        dialog.continueButton = DialogKit.Button(view.GameObject, "ContinueButton", "Claim", ThemeAssets.ButtonPrimary, new Vector2(0f, -340f), new Vector2(460f, 160f));
        return root;
    }

    /// <summary>A prop as the HUD shows it: a round orange button face with the prop's glyph.</summary>
    private static GameObject Prop(RectTransform view, string name, string glyph)
    {
        var go = DialogKit.Child(view.GameObject, name);
        go.RectTransform!.AnchoredPosition = PropAt;
        go.RectTransform.SizeDelta = new Vector2(260f, 274f);
        var face = go.AddComponent<Image>();
        face.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRoundAccent);
        face.RaycastTarget = false;
        var icon = DialogKit.Label(go, "Icon", glyph, DialogKit.IconFont, TypeScale.Hero, Palette.TextLight, new Vector2(0f, 8f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Wrap = false;
        // The pictures lie on the same spot, so each starts hidden and SetContext turns on just
        // the one that matches the gift.
        go.SetActive(false);
        return go;
    }
}
