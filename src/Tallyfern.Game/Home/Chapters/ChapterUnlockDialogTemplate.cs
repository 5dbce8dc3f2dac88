/*
 * Builds the object tree of the chapter unlock ceremony and wires it into ChapterUnlockDialog,
 * which supplies the chapter's pictures and name and runs the animation. Build adds the layers
 * from back to front, and that order carries meaning: the scene and its veil lie under the
 * viewfinder, the framed print comes above them, the flash covers all of these, and the two
 * buttons lie above the flash. Many parts are built at their final size and place, because the
 * dialog shrinks or fades them in SetContext and brings them back in Snap. Viewfinder and Bar draw
 * the camera from simple shapes.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// "Dialogs/ChapterUnlockDialog": the new chapter's scene under a dark veil with a camera's viewfinder and shutter
/// over it, the framed photograph that the flash leaves, the chapter's name, the chapter chest's glimpse, the title
/// ribbon, sparks, the white flash, and the continue and close buttons.
/// </summary>
public static class ChapterUnlockDialogTemplate
{
    /// <summary>
    /// Shared by the photograph and the print's holder: the dialog works out one scale from the
    /// photograph's size and applies it to both, so the two must stay equal.
    /// </summary>
    public static readonly Vector2 PictureSize = new(740f, 560f);
    public static readonly Vector2 PictureAt = new(0f, 140f);

    public static void Register(Runtime runtime)
    {
        // The path is made from the dialog's own template name, so renaming it there carries over
        // to here.
        var path = "Dialogs/" + ChapterUnlockDialog.TemplateName;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var root = DialogKit.Root(ChapterUnlockDialog.TemplateName);
        root.AddComponent<CanvasGroup>();
        var dialog = root.AddComponent<ChapterUnlockDialog>();
        dialog.viewTransform = root.RectTransform;

        // Darker than the dialog layer's dim: the ceremony has the screen to itself.
        HomeArt.Veil(root, "Backdrop", Palette.DialogOverlay.WithAlpha(0.9f));
        var before = DialogKit.Child(root, "BeforePhotograph").AddComponent<RawImage>();
        before.RectTransform!.Stretch();
        before.RaycastTarget = false;
        dialog.bigPic_BeforePhotograph = before;

        // The dialog overwrites the photograph's Y position, so the offset to PictureAt is kept on
        // this parent instead.
        var anchor = DialogKit.Child(root, "PictureAnchor", PictureAt, PictureSize);
        var after = DialogKit.Child(anchor, "AfterPhotograph", Vector2.Zero, PictureSize).AddComponent<RawImage>();
        after.RaycastTarget = false;
        after.GameObject.Transform.SetAsFirstSibling();
        dialog.bigPic_AfterPhotograph = after;
        // The photograph stays under the scene it is taken of: it only sets the size the print starts at.
        anchor.Transform.SetSiblingIndex(before.Transform.GetSiblingIndex());

        // Starts almost opaque over the scene. The dialog waits half a second and fades it out
        // over 1.5 seconds, or clears it at once when a tap takes the picture.
        dialog.ColorMask = HomeArt.Veil(root, "ColorMask", Palette.DialogOverlay.WithAlpha(0.88f));
        dialog.camera = Viewfinder(root, out dialog.cameraShootUp, out dialog.cameraShootDown);
        // Words in the viewfinder: what is being shown, and that a tap takes the picture.
        var opens = HomeArt.Outlined(dialog.camera, "Opens", "A new chapter opens", TypeScale.Body, new Vector2(0f, 700f), new Vector2(760f, 70f));
        opens.Alignment = TextAnchor.MiddleCenter;
        // Left empty for SetContext to fill. As a child of the camera, it vanishes with the
        // viewfinder during the flash, as do the other words here.
        dialog.viewfinderName = HomeArt.Title(dialog.camera, "ChapterName", "", TypeScale.Title, new Vector2(0f, 600f), new Vector2(860f, 120f));
        var hint = HomeArt.Outlined(dialog.camera, "TapHint", ChapterUnlockDialog.TapHint, TypeScale.Body, new Vector2(0f, -620f), new Vector2(760f, 70f));
        hint.Alignment = TextAnchor.MiddleCenter;

        var glow = HomeArt.Picture(root, "PictureLight", ThemeAssets.LightRays, PictureAt, new Vector2(1300f, 1300f), color: Palette.CoinGold.WithAlpha(0.5f));
        glow.GameObject.AddComponent<Framework.Animations.Rotate>().speed = -12f;
        HomeArt.Picture(glow.GameObject, "Burst", Sprites.Common.LightBurst, Vector2.Zero, new Vector2(1000f, 1000f), color: Color.White.WithAlpha(0.5f));
        // Added before the print's holder so that the rays shine from behind it. SetContext makes
        // them transparent, and Snap fades them in after the title has landed.
        dialog.chapterPicLight = glow;

        // The holder moves and scales inside this fixed anchor, and Y = 0 in it is the resting
        // place. On a 1080 by 1920 screen the start scale is 0.8 * 1080 / 740, about 1.17, and the
        // start Y is 1.17 * -84 + 32, about -66; Snap then brings them to 1 and 0.
        var holderAnchor = DialogKit.Child(root, "PictureHolderAnchor", PictureAt, PictureSize);
        var holder = DialogKit.Child(holderAnchor, "PictureHolder", Vector2.Zero, PictureSize);
        dialog.chapterPicContainer = holder.RectTransform;
        var window = DialogKit.Child(holder, "Picture", Vector2.Zero, PictureSize);
        window.AddComponent<RectMask2D>();
        var backdrop = window.AddComponent<Image>();
        var (top, bottom) = Palette.ChapterGradient(1);
        backdrop.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        backdrop.RaycastTarget = false;
        var picture = DialogKit.Child(window, "Image").AddComponent<RawImage>();
        picture.RectTransform!.Stretch();
        picture.RaycastTarget = false;
        var chapterPic = window.AddComponent<ChapterBackground>();
        chapterPic.bgImage = picture;
        // The same size as the photograph, so the crop that SetPictures copies from this picture
        // to the photograph fits there too.
        chapterPic.CoverBox = PictureSize;
        dialog.chapterPic = chapterPic;
        // A child of the holder, so it scales with the print, but outside the window, whose mask
        // would cut off the 30 it extends on each side.
        HomeArt.Picture(holder, "Frame", Sprites.Chapters.Frame, Vector2.Zero, PictureSize + new Vector2(60f, 60f), sliced: true);

        // On the root rather than in the holder, so it keeps its size and place while the print
        // settles, and fades in afterwards.
        dialog.chapterName = HomeArt.Title(root, "ChapterName", "", TypeScale.Title, new Vector2(0f, -255f), new Vector2(960f, 130f));

        var reward = DialogKit.Child(root, "ChapterChest", new Vector2(0f, -470f), new Vector2(560f, 240f));
        HomeArt.Picture(reward, "Glow", Sprites.Common.LightBurst, new Vector2(-140f, 0f), new Vector2(300f, 300f), color: Palette.CoinGold.WithAlpha(0.7f));
        HomeArt.Picture(reward, "Chest", Sprites.Chests.ChapterClosed, new Vector2(-140f, 0f), new Vector2(230f, 216f));
        var caption = HomeArt.Outlined(reward, "Caption", "Chapter chest!", TypeScale.Body, new Vector2(150f, 0f), new Vector2(300f, 80f));
        caption.Alignment = TextAnchor.MiddleLeft;
        // The dialog scales this whole group from 0, and only for a chapter ID above 1; for the
        // first chapter it stays at 0 and is not seen.
        dialog.rewardBg = reward.RectTransform;

        var title = HomeArt.Picture(root, "Title", Sprites.Common.RibbonOrange, new Vector2(0f, 640f), new Vector2(800f, 170f), sliced: true);
        title.BorderScale = 170f / 150f;
        Contrast.OutlineOn(HomeArt.Title(title.GameObject, "Text", "New Chapter!", TypeScale.Title, new Vector2(0f, 24f), new Vector2(560f, 110f)), Palette.Accent);
        dialog.dialogTitle = title.RectTransform;

        // One confetti source for each lower side, mirrored: at x = -460 the direction is 65 and
        // at x = 460 it is 115, equally far from 90.
        foreach (var side in new[] { -1f, 1f })
        {
            var confetti = HomeArt.Sparkles(root, "Confetti", ThemeAssets.Confetti, Color.White, 36, new FloatRange(26f, 44f),
                new FloatRange(700f, 1300f), new FloatRange(1.4f, 2.2f), gravity: -900f);
            confetti.RectTransform!.AnchoredPosition = new Vector2(side * 460f, -500f);
            confetti.Direction = side < 0f ? 65f : 115f;
            confetti.Spread = 40f;
            confetti.StartColor = new ColorRange(Palette.Accent, Palette.Info);
            // Snap goes through this list once the print has settled and starts its systems
            // together, so a new effect has only to be added here to join in.
            dialog.fireParticles.Add(confetti);
        }
        var stars = HomeArt.Sparkles(root, "Stars", ThemeAssets.ParticleStar, Palette.StarYellow, 24, new FloatRange(40f, 80f),
            new FloatRange(250f, 600f), new FloatRange(0.7f, 1.2f), radius: 300f);
        stars.RectTransform!.AnchoredPosition = PictureAt;
        dialog.fireParticles.Add(stars);

        // Transparent at first, yet it must take taps from the start. It has to come after
        // everything the flash should whiten and before the continue and close buttons, which
        // would otherwise be covered and get no taps.
        dialog.exposureAnimMask = HomeArt.Veil(root, "Flash", Color.White.WithAlpha(0f));
        dialog.exposureAnimMask.RaycastTarget = true;
        // The flash layer takes every tap while the ceremony runs: one through the viewfinder takes the picture.
        dialog.snapButton = dialog.exposureAnimMask.GameObject.AddComponent<Button>();
        dialog.snapButton.TargetGraphic = dialog.exposureAnimMask;

        // Both this and the close button are scaled to 0 by SetContext until the ceremony is
        // nearly over, so neither can end it early; the back key still can.
        dialog.continueButton = DialogKit.Button(root, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(0f, -720f), new Vector2(560f, 180f));
        var close = DialogKit.Child(root, "CloseButton", new Vector2(430f, 860f), new Vector2(DialogKit.CloseButtonSize, DialogKit.CloseButtonSize * 190f / 180f));
        var closeImage = close.AddComponent<Image>();
        closeImage.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        closeImage.Color = Palette.Error;
        dialog.closeButton = close.AddComponent<Button>();
        dialog.closeButton.TargetGraphic = closeImage;
        var icon = DialogKit.Label(close, "Icon", Icons.Close, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(0f, 6f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        return root;
    }

    /// <summary>A camera's viewfinder over the whole scene: four corner marks, a focus square, and the round shutter, raised and pressed.</summary>
    private static GameObject Viewfinder(GameObject root, out GameObject? raised, out GameObject? pressed)
    {
        var finder = DialogKit.Child(root, "Camera");
        finder.RectTransform!.Stretch();
        var ink = Color.White.WithAlpha(0.92f);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The marks sit around y = 60, the centre of the focus square. For the top right one,
            // x = 1 and y = 1 give the corner (440, 760); the bars are then centred at (380, 760)
            // and (440, 700), each running back towards the middle and overlapping at the corner.
            var corner = new Vector2(x * 440f, y * 700f + 60f);
            Bar(finder, corner + new Vector2(-x * 60f, 0f), new Vector2(140f, 16f), ink);
            Bar(finder, corner + new Vector2(0f, -y * 60f), new Vector2(16f, 140f), ink);
        }
        var focus = HomeArt.Picture(finder, "Focus", ThemeAssets.Pill, new Vector2(0f, 60f), new Vector2(220f, 220f), sliced: true, color: Color.White.WithAlpha(0.5f));
        focus.BorderScale = 0.6f;
        Bar(finder, new Vector2(0f, 60f), new Vector2(60f, 8f), ink);
        Bar(finder, new Vector2(0f, 60f), new Vector2(8f, 60f), ink);
        HomeArt.Picture(finder, "RecordDot", ThemeAssets.MaskCircle, new Vector2(-380f, 820f), new Vector2(40f, 40f), color: Palette.Error);

        var shutter = DialogKit.Child(finder, "Shutter", new Vector2(0f, -780f), new Vector2(210f, 210f));
        HomeArt.Picture(shutter, "Ring", ThemeAssets.MaskCircle, Vector2.Zero, new Vector2(210f, 210f), color: Color.White.WithAlpha(0.9f));
        // Added before the raised button, which is larger (170 against 140) and hides it. The
        // dialog only switches the raised one off to show the shutter pressed, so swapping these
        // two lines would leave the pressed disc visible from the start.
        pressed = HomeArt.Picture(shutter, "Pressed", ThemeAssets.MaskCircle, Vector2.Zero, new Vector2(140f, 140f), color: Palette.ErrorDark).GameObject;
        raised = HomeArt.Picture(shutter, "Raised", ThemeAssets.MaskCircle, Vector2.Zero, new Vector2(170f, 170f), color: Palette.Error).GameObject;
        return finder;
    }

    private static void Bar(GameObject parent, Vector2 at, Vector2 size, Color color)
    {
        var image = DialogKit.Child(parent, "Mark", at, size).AddComponent<Image>();
        image.Color = color;
        // The marks are decoration and take no taps.
        image.RaycastTarget = false;
    }
}
