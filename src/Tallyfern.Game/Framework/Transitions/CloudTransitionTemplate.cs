/*
 * Builds the object tree of the cloud curtain in code and wires its parts into the fields of a
 * CloudTransition on the root. The layers are made in turn: veil, sky, top bank, bottom bank,
 * loading line and tip card. CloudBank shapes both banks from one routine that mirrors itself by a
 * sign, and Sparkles adds the bottom bank's ornaments. The positions set here are the closed pose
 * that CloudTransition returns to, so moving a layer also changes where its animation ends or
 * starts.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>
/// "Transitions/Cloud": a white veil, a sky layer, a bank of clouds rolling down from the top and one rising from
/// the bottom (with a few sparkles), the loading line and the prop tip card. Clouds are soft generated discs.
/// </summary>
public static class CloudTransitionTemplate
{
    public const string Path = "Transitions/Cloud";

    /// <summary>
    /// Each bank height feeds both the bank's position in Build and its shape in CloudBank, so a
    /// change here moves the two together.
    /// </summary>
    private const float TopBankHeight = 600f;
    private const float BottomBankHeight = 680f;
    private static readonly Color SkyTop = Color.Hex("#A9D8FF");
    private static readonly Color SkyBottom = Color.Hex("#E3D6FF");
    private static readonly Color CloudShade = Color.Hex("#CFC8EE");
    private static readonly Color CloudWhite = Color.Hex("#FFFFFF");

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("CloudTransition");
        var transition = root.AddComponent<CloudTransition>();
        transition.myTransform = root.RectTransform;

        var white = Stretched(root, "White");
        transition.whiteImage = white.AddComponent<Image>();
        transition.whiteImage.Color = CloudWhite;

        // Stretched, like the veil: a screen laid out for a wider window (Home) is covered edge to edge.
        var sky = Stretched(root, "Sky");
        var skyImage = sky.AddComponent<Image>();
        skyImage.Sprite = ShapeTextures.VerticalGradient(SkyTop, SkyBottom);
        Glow(sky, new Vector2(-330f, 520f), 700f, 0.55f);
        Glow(sky, new Vector2(360f, -80f), 620f, 0.45f);
        Glow(sky, new Vector2(-240f, -620f), 760f, 0.40f);
        // One group on the sky lets a single alpha fade the gradient and its glows together; the
        // banks, loading line and tip card work the same way.
        transition.coloredPart = sky.AddComponent<CanvasGroup>();

        // The 960 is half of a 1920-high layout. The centre is at 700, so the 600-high bank spans
        // 400 to 1000 and reaches 40 past the top edge.
        var top = DialogKit.Child(root, "TopClouds", new Vector2(0f, 960f - TopBankHeight / 2f + 40f), new Vector2(1600f, TopBankHeight));
        CloudBank(top, TopBankHeight, facingDown: true);
        transition.topPart = top.AddComponent<CanvasGroup>();

        // The same sum mirrored: the centre is at -660 and the 680-high bank spans -1000 to -320,
        // again 40 past the edge.
        var bottom = DialogKit.Child(root, "BottomClouds", new Vector2(0f, -(960f - BottomBankHeight / 2f + 40f)), new Vector2(1600f, BottomBankHeight));
        CloudBank(bottom, BottomBankHeight, facingDown: false);
        transition.bottomPart = bottom.AddComponent<CanvasGroup>();
        // The sparkles are children of the bottom bank and so move and fade with it; the separate
        // reference lets CloudTransition switch them off while closing.
        transition.bottomDecorations = Sparkles(bottom);

        var loading = DialogKit.Child(root, "Loading");
        loading.RectTransform!.AnchoredPosition = new Vector2(0f, -760f);
        loading.RectTransform.SizeDelta = new Vector2(520f, 110f);
        var loadingText = DialogKit.Label(loading, "Text", "Loading…", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextBody,
            Vector2.Zero, Vector2.Zero);
        loadingText.RectTransform!.Stretch();
        loadingText.Wrap = false;
        transition.Loading = loading.AddComponent<CanvasGroup>();
        transition.LoadingTransform = loading.RectTransform;

        var tips = DialogKit.Child(root, "Tips");
        tips.RectTransform!.AnchoredPosition = new Vector2(0f, 40f);
        tips.RectTransform.SizeDelta = new Vector2(760f, 560f);
        var card = tips.AddComponent<Image>();
        card.Sprite = DialogKit.Sprite(ThemeAssets.Panel);
        card.Type = ImageType.Sliced;
        card.Color = Palette.DialogBackground;
        card.RaycastTarget = false;
        var badge = DialogKit.Child(tips, "Badge");
        badge.RectTransform!.AnchoredPosition = new Vector2(0f, 80f);
        badge.RectTransform.SizeDelta = new Vector2(300f, 300f);
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Sprite = ShapeTextures.Circle(256);
        badgeImage.Color = Palette.DialogInset;
        badgeImage.RaycastTarget = false;
        // The icon gets no size here, because CloudTransition sizes it to each sprite it shows.
        var iconObject = DialogKit.Child(badge, "Icon");
        transition.icon = iconObject.AddComponent<Image>();
        transition.icon.PreserveAspect = true;
        transition.icon.RaycastTarget = false;
        transition.title = DialogKit.Label(tips, "Title", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark,
            new Vector2(0f, -170f), new Vector2(680f, 130f));
        // Captions differ in length, so a long one may shrink to fit its box, but not below the
        // body size.
        transition.title.BestFit = true;
        transition.title.MinFontSize = TypeScale.Body;
        transition.tips = tips.AddComponent<CanvasGroup>();
        transition.tipsTransform = tips.RectTransform;

        // The order must match DefaultCaptions, since CloudTransition pairs the two by index: the
        // hammer at index 1 goes with "Beat the letter".
        transition.tools =
        [
            DialogKit.Sprite(ThemeAssets.CellHint),
            DialogKit.Sprite(ThemeAssets.Hammer),
            DialogKit.Sprite(ThemeAssets.CellBigHint),
            DialogKit.Sprite(ThemeAssets.Star),
        ];
        transition.desc = CloudTransition.DefaultCaptions;
        return root;
    }

    /// <summary>
    /// A band of cloud: a solid body on the screen's edge and two rows of puffs along its inner edge, each puff
    /// with a soft lilac shade on the side that faces the middle of the screen.
    /// </summary>
    private static void CloudBank(GameObject bank, float height, bool facingDown)
    {
        // The sign points from the bank towards the middle of the screen: down for the top bank,
        // up for the bottom one. Offsets multiplied by it are mirrored between the two.
        float sign = facingDown ? -1f : 1f;
        // The body's inner edge, 150 short of the bank's own, leaves room for the puffs: -150 for
        // the top bank, 190 for the bottom one.
        float edge = sign * (height / 2f - 150f);
        var body = DialogKit.Child(bank, "Body");
        var rt = body.RectTransform!;
        rt.SizeDelta = new Vector2(1600f, height - 150f);
        // The shift of 75, half of the 150 cut from the height, puts the body flush with the
        // bank's outer side: 450 high at 75 spans -150 to 300 in the top bank.
        rt.AnchoredPosition = new Vector2(0f, -sign * 75f);
        var bodyImage = body.AddComponent<Image>();
        bodyImage.Color = CloudWhite;
        bodyImage.RaycastTarget = false;

        // Big puffs on the edge, smaller ones tucked between them a little further in.
        (float X, float Y, float D)[] puffs = facingDown
            ?
            [
                (-600f, 0f, 340f), (-390f, 30f, 400f), (-150f, -10f, 360f), (90f, 40f, 420f), (340f, 0f, 380f), (590f, 30f, 360f),
                (-500f, -130f, 200f), (-270f, -120f, 230f), (-30f, -140f, 190f), (220f, -115f, 220f), (470f, -135f, 200f),
            ]
            :
            [
                (-610f, 20f, 380f), (-380f, -10f, 340f), (-140f, 30f, 420f), (110f, 0f, 360f), (350f, 40f, 400f), (600f, 0f, 350f),
                (-490f, 140f, 210f), (-250f, 150f, 190f), (0f, 170f, 230f), (240f, 145f, 200f), (480f, 160f, 220f),
            ];
        float shadeShift = sign * 30f;
        // The shades are all made before the first puff, so that none lies over a neighbouring
        // puff. In the top bank a y of 40 puts the puff at -110 and its shade at -140.
        for (int i = 0; i < puffs.Length; i++)
        {
            var (x, y, d) = puffs[i];
            SceneKit.Disc(bank, "Shade " + i, new Vector2(x, edge - sign * y + shadeShift), d, CloudShade.WithAlpha(0.55f), 36f);
        }
        for (int i = 0; i < puffs.Length; i++)
        {
            var (x, y, d) = puffs[i];
            SceneKit.Disc(bank, "Puff " + i, new Vector2(x, edge - sign * y), d, CloudWhite, 3f);
        }
    }

    private static GameObject Sparkles(GameObject bottom)
    {
        var group = DialogKit.Child(bottom, "Sparkles");
        group.RectTransform!.Stretch();
        (Vector2 At, float Size)[] stars = [(new(-400f, 470f), 62f), (new(330f, 430f), 48f), (new(120f, 540f), 38f), (new(-170f, 560f), 44f)];
        for (int i = 0; i < stars.Length; i++)
        {
            var star = DialogKit.Child(group, "Sparkle " + i);
            // The bank reaches 340 above its centre, so heights of 430 to 560 set the sparkles
            // above its top side.
            star.RectTransform!.AnchoredPosition = stars[i].At;
            star.RectTransform.SizeDelta = new Vector2(stars[i].Size, stars[i].Size);
            var image = star.AddComponent<Image>();
            image.Sprite = DialogKit.Sprite(ThemeAssets.ParticleStar);
            image.Color = Palette.CoinGold.WithAlpha(0.9f);
            image.RaycastTarget = false;
        }
        return group;
    }

    private static GameObject Stretched(GameObject parent, string name)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch();
        return go;
    }

    private static void Glow(GameObject parent, Vector2 at, float diameter, float alpha) =>
        SceneKit.Disc(parent, "Glow", at, diameter, Color.White.WithAlpha(alpha), 110f);
}
