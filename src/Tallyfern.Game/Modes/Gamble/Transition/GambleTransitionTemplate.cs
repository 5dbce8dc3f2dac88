/*
 * Builds the curtain's object tree and hands its parts to the two components that animate it.
 * Register stores the builder under the path; Build gives the panel to GambleTransition, and the
 * swords, arrows, dots and fade groups to GambleTransitionAnim. The reward and the number of dots
 * are only placeholders here, which Init fills from the level data. Show and PlaySwordAnim then
 * move and fade the parts from the starting poses set here.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Gamble.Play;
using GambleArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Gamble;

namespace Tallyfern.Game.Modes.Gamble.Transition;

/// <summary>
/// "Transitions/Gamble": the night panel with the glow, two swords waiting off its sides, the chapter's name, its
/// reward between two arrows and ten word dots.
/// </summary>
public static class GambleTransitionTemplate
{
    public const string Path = "Transitions/Gamble";

    /// <summary>
    /// The two rests mirror each other about x = 0, as does the bounce in PlaySwordAnim: 45 degrees
    /// swings to 55 while -45 swings to -55.
    /// </summary>
    public static readonly (Vector3 Position, float Angle) LeftRest = (new Vector3(-30f, 240f, 0f), 45f);
    public static readonly (Vector3 Position, float Angle) RightRest = (new Vector3(30f, 240f, 0f), -45f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("GambleTransition");
        root.AddComponent<Canvas>();
        var transition = root.AddComponent<GambleTransition>();
        transition.myTransform = root.RectTransform;

        var top = DialogKit.Child(root, "TopPart", Vector2.Zero, new Vector2(1440f, 1920f));
        // The group sits on the parent of all the pictures and labels, so fading its alpha fades
        // them with the panel.
        transition.topPart = top.AddComponent<CanvasGroup>();
        var night = top.AddComponent<Image>();
        night.Color = GambleScene.Night;
        var anim = top.AddComponent<GambleTransitionAnim>();
        transition.gambleAnim = anim;

        anim.swordBg = Picture(top, "SwordGlow", ThemeSprites.Common.LightBurst, new Vector2(0f, 240f), new Vector2(1100f, 1100f));
        anim.swordBg.Color = Color.Hex("#6E64E0").WithAlpha(0f);
        // Centred 760 out, past the panel's half width of 720, and turned to 150 degrees;
        // PlaySwordAnim swings it from here to LeftRest.
        anim.swordLeft = Picture(top, "SwordLeft", GambleArt.Sword, new Vector2(-760f, 700f), new Vector2(520f, 130f));
        anim.swordLeft.Transform.LocalEulerAngles = new Vector3(0f, 0f, 150f);
        anim.swordRight = Picture(top, "SwordRight", GambleArt.Sword, new Vector2(760f, 700f), new Vector2(520f, 130f));
        anim.swordRight.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        anim.swordRight.Transform.LocalEulerAngles = new Vector3(0f, 0f, -150f);
        anim.swordLeftRect = LeftRest;
        anim.swordRightRect = RightRest;

        var difficulty = DialogKit.Child(top, "Difficulty", new Vector2(0f, 620f), new Vector2(700f, 140f));
        // The chapter number is read once, while the tree is built; Init does not refresh it.
        var chapter = DialogKit.Label(difficulty, "Chapter", "Chapter " + AppGlobals.GambleChapter.ToString(CultureInfo.InvariantCulture),
            DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        chapter.RectTransform!.Stretch();
        chapter.Wrap = false;
        anim.difficultBg = difficulty.AddComponent<CanvasGroup>();
        // Hidden until PlaySwordAnim fades it in, after the swords have bounced back to rest.
        anim.difficultBg.Alpha = 0f;

        var reward = DialogKit.Child(top, "Reward", new Vector2(0f, -170f), new Vector2(560f, 150f));
        Picture(reward, "Coin", ThemeAssets.Coin, new Vector2(-110f, 0f), new Vector2(110f, 110f));
        var amount = DialogKit.Label(reward, "Amount", "0", DialogKit.DisplayFont, TypeScale.Hero, Palette.CoinGold, new Vector2(60f, 6f), new Vector2(300f, 150f));
        amount.Wrap = false;
        anim.rewardText = amount;
        anim.arrowLeft = Picture(reward, "ArrowLeft", GambleArt.Arrow, new Vector2(-290f, 0f), new Vector2(90f, 90f));
        anim.arrowRight = Picture(reward, "ArrowRight", GambleArt.Arrow, new Vector2(290f, 0f), new Vector2(90f, 90f));
        anim.arrowRight.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        anim.arrowLeft.Color = anim.arrowRight.Color = Palette.CoinGold;
        anim.rewardBg = reward.AddComponent<CanvasGroup>();
        anim.rewardBg.Alpha = 0f;

        var dots = DialogKit.Child(top, "Dots", new Vector2(0f, -360f), new Vector2(700f, 60f));
        // Added left to right, because Init shows dots by index. Ten span -279 to 279; with 3
        // words Init moves the first three to -62, 0 and 62.
        for (int i = 0; i < GambleTransitionAnim.MaxDots; i++)
            anim.allDots.Add(Picture(dots, "Dot" + i, GambleArt.DotOn, new Vector2((i - 4.5f) * GambleTransitionAnim.DotSpacing, 0f), new Vector2(44f, 44f)).GameObject);
        return root;
    }

    private static Image Picture(GameObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var image = DialogKit.Child(parent, name, at, size).AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(sprite);
        // Keeps the picture from taking pointer hits.
        image.RaycastTarget = false;
        return image;
    }
}
