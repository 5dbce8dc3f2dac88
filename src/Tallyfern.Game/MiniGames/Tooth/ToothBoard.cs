/*
 * Assembles the game's objects in code and hands their references to the behaviours that use them.
 * Build and CopyOf both go through Content, so the live board and its still copy share one layout
 * and their teeth match by index. Build then adds the carriage and the tutorial to the board's
 * parent, and both read the same PointerTilt, so the tutorial measures the very tilt that the
 * carriage is given. Siblings made later are drawn over earlier ones, so the order of the calls is
 * part of the picture.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;
using CommonArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Common;
using ToothArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Tooth;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// Builds the Tooth board (four teeth in the gum with their word plates, the whole board taking taps), and beside
/// it in the scene the carriage with its pincer, which stays while the board slides, and the tutorial overlay. Also
/// builds the still copy that slides out between rounds.
/// </summary>
public static class ToothBoard
{
    public const float TeethY = -180f;
    /// <summary>
    /// Measured from WordTapScene.BoardAt, as the carriage is a child of the scene; TeethY is
    /// measured within the board.
    /// </summary>
    public const float CarriageY = 420f;
    /// <summary>How far under the carriage the jaws hang, and the window the pincer moves in.</summary>
    public const float ClipDepth = 200f;
    public const float PincerWindowHeight = 620f;

    public static readonly Vector2 ToothSize = new(220f, 420f);
    public static readonly Vector2 BodySize = new(190f, 237f);
    public static readonly Vector2 PlateSize = new(210f, 92f);

    /// <summary>
    /// Centres the row on x = 0 with 250 between neighbours: for four teeth the middle index is
    /// 1.5, so x is -375, -125, 125 and 375. The slots are 220 wide, which leaves gaps of 30.
    /// </summary>
    public static Vector2 ToothAt(int i) => new((i - (WordTapItemCounts.Teeth - 1) / 2f) * 250f, TeethY);

    public static ToothLevelOperatingZone Build(GameObject area)
    {
        var zone = area.AddComponent<ToothLevelOperatingZone>();
        TapKit.HitArea(area, Vector2.Zero, WordTapScene.BoardSize);
        var (items, teeth) = Content(area, copy: false);
        zone.itemsContainerTransform = items.RectTransform;
        zone.teeth.AddRange(teeth);
        var scene = area.Transform.Parent?.GameObject ?? area;
        // A tilt already on the scene is reused, so carriage and tutorial get one shared reading.
        var tilt = scene.GetComponent<PointerTilt>() ?? scene.AddComponent<PointerTilt>();
        BuildCarriage(scene, tilt, WordTapScene.BoardAt + new Vector2(0f, CarriageY));
        BuildGuide(scene, tilt);
        return zone;
    }

    /// <summary>A still copy of the board as it stands: each tooth's word, looks, place and faces, taking no taps.</summary>
    public static GameObject CopyOf(ToothLevelOperatingZone zone, Transform parent)
    {
        var copy = TapKit.StillCopy(zone.myTransform, parent, "ToothBoardCopy");
        var (_, teeth) = Content(copy, copy: true);
        // SetData is not called on the copied teeth, so they never pass through Init: what they
        // show comes from BuildTooth and from the values carried over here. A tooth caught halfway
        // through its rise or fade is copied at that height and alpha.
        for (int i = 0; i < teeth.Count && i < zone.teeth.Count; i++)
        {
            var (source, still) = (zone.teeth[i], teeth[i]);
            if (still.wordText is not null) still.wordText.Content = source.wordText?.Content ?? "";
            still.SetLooks(source.PlateLook, source.ToothLook);
            if (source.Body is { } body && still.Body is { } stillBody) stillBody.AnchoredPosition = body.AnchoredPosition;
            if (source.canvasGroup is { } group && still.canvasGroup is not null) still.canvasGroup.Alpha = group.Alpha;
            Mirror(source.happyFaceTransform?.GameObject, still.happyFaceTransform?.GameObject);
            Mirror(source.cryFaceImage?.GameObject, still.cryFaceImage?.GameObject);
            Mirror(source.failFaceImage?.GameObject, still.failFaceImage?.GameObject);
            Mirror(source.yesImage?.GameObject, still.yesImage?.GameObject);
            Mirror(source.errorImage?.GameObject, still.errorImage?.GameObject);
            Mirror(source.trailImage?.GameObject, still.trailImage?.GameObject);
        }
        return copy;
    }

    /// <summary>
    /// Takes over the object's own active flag, whatever its parents' state; a missing source
    /// counts as hidden.
    /// </summary>
    private static void Mirror(GameObject? source, GameObject? still) => still?.SetActive(source?.ActiveSelf ?? false);

    private static (GameObject Items, List<Tooth> Teeth) Content(GameObject board, bool copy)
    {
        // Made before the teeth so that it lies behind them.
        TapKit.Pic(board, "Gum", ToothArt.Gum, new Vector2(0f, TeethY - 150f), new Vector2(1040f, 200f), sliced: true);
        var items = DialogKit.Child(board, "Teeth");
        items.RectTransform!.Stretch();
        var teeth = new List<Tooth>(WordTapItemCounts.Teeth);
        for (int i = 0; i < WordTapItemCounts.Teeth; i++) teeth.Add(BuildTooth(items, i, copy));
        return (items, teeth);
    }

    /// <summary>
    /// The parent decides what moves: the faces hang on the body and rise with it when the tooth is
    /// pulled, while plate, trail and marks hang on the slot and stay. The CanvasGroup on the slot
    /// fades them all together.
    /// </summary>
    private static Tooth BuildTooth(GameObject parent, int index, bool copy)
    {
        var slot = DialogKit.Child(parent, "Tooth" + index, ToothAt(index), ToothSize);
        var tooth = slot.AddComponent<Tooth>();
        tooth.canvasGroup = slot.AddComponent<CanvasGroup>();
        tooth.trailImage = TapKit.Pic(slot, "Trail", ToothArt.Trail, new Vector2(0f, -20f), new Vector2(90f, 220f));
        tooth.trailImage.Color = Color.White.WithAlpha(0.8f);
        var body = TapKit.Pic(slot, "Body", ToothArt.Teeth[0], Vector2.Zero, BodySize);
        tooth.avatarImage = body;
        var happy = DialogKit.Child(body.GameObject, "HappyFace", new Vector2(0f, 4f), new Vector2(104f, 70f));
        TapKit.Pic(happy, "Face", ToothArt.FaceHappy, Vector2.Zero, new Vector2(104f, 70f));
        var shine = TapKit.Pic(happy, "Shine", CommonArt.HitFlash, new Vector2(52f, 70f), new Vector2(40f, 40f));
        shine.Color = Color.White.WithAlpha(0.85f);
        tooth.happyFaceTransform = happy.RectTransform;
        // A still copy gets no spinner, so happyFaceSpin stays null there and its shine does not
        // turn.
        if (!copy)
        {
            var spin = shine.GameObject.AddComponent<RotateAnimate>();
            spin.targetTransform = shine.Transform;
            spin.speed = 120f;
            tooth.happyFaceSpin = spin;
        }
        tooth.cryFaceImage = TapKit.Pic(body.GameObject, "CryFace", ToothArt.FaceCry, new Vector2(0f, 4f), new Vector2(104f, 70f));
        tooth.failFaceImage = TapKit.Pic(body.GameObject, "FailFace", ToothArt.FaceFail, new Vector2(0f, 4f), new Vector2(104f, 70f));
        tooth.wordBgImage = TapKit.Pic(slot, "Plate", ToothArt.Plates[0], new Vector2(0f, -200f), PlateSize, sliced: true);
        tooth.wordText = TapKit.Word(tooth.wordBgImage.GameObject, new Vector2(0f, 4f), PlateSize - new Vector2(30f, 18f), TypeScale.Subheading, Palette.TextDark);
        tooth.yesImage = TapKit.Pic(slot, "Yes", CommonArt.MarkTick, new Vector2(70f, 110f), new Vector2(86f, 86f));
        tooth.errorImage = TapKit.Pic(slot, "Error", CommonArt.MarkCross, new Vector2(0f, 30f), new Vector2(96f, 96f));
        // The same five that Init hides; a copy relies on this and on Mirror instead.
        foreach (var hidden in new Component?[] { tooth.trailImage, tooth.cryFaceImage, tooth.failFaceImage, tooth.yesImage, tooth.errorImage }) hidden.SetActive(false);
        return tooth;
    }

    private static void BuildCarriage(GameObject scene, PointerTilt tilt, Vector2 at)
    {
        // Half of the height of 130 is the 65 in the window's offset below, which puts the
        // window's top on the carriage's lower edge; change the two together.
        var carriage = DialogKit.Child(scene, "Carriage", at, new Vector2(300f, 130f));
        var platformer = carriage.AddComponent<ToothPlatformer>();
        platformer.myTransform = carriage.RectTransform;
        platformer.tilt = tilt;
        // The pincer hangs in a window under the carriage: its arm reaches up past the window's top, so lowered it
        // still meets the carriage, and raised the part above is cut off.
        var window = DialogKit.Child(carriage, "PincerWindow", new Vector2(0f, -65f - PincerWindowHeight / 2f), new Vector2(200f, PincerWindowHeight));
        window.AddComponent<RectMask2D>();
        var pincer = DialogKit.Child(window, "Pincer");
        var pincerRect = pincer.RectTransform!;
        // Anchored and pivoted at the top centre, so the pincer's position is counted from the
        // window's top edge and a negative y lowers it.
        pincerRect.AnchorMin = pincerRect.AnchorMax = pincerRect.Pivot = new Vector2(0.5f, 1f);
        pincerRect.SizeDelta = new Vector2(160f, 10f);
        platformer.pincerTransform = pincerRect;
        // DropY is subtracted, so a negative drop lengthens the arm: a DropY of -300, for example,
        // would give 200 + 300 = 500. The lower end stays level with the clip and the extra length
        // sticks out above, ready to be drawn down into the window.
        float armLength = ClipDepth - ToothPlatformer.DropY;
        TapKit.Pic(pincer, "Arm", ToothArt.Arm, new Vector2(0f, -ClipDepth + armLength / 2f), new Vector2(44f, armLength), sliced: true);
        var clip = DialogKit.Child(pincer, "Clip", new Vector2(0f, -ClipDepth), new Vector2(140f, 10f));
        platformer.clip = clip.Transform;
        platformer.left = Jaw(clip, "Left", ToothArt.JawLeft, -30f, 0.65f);
        platformer.right = Jaw(clip, "Right", ToothArt.JawRight, 30f, 0.35f);
        // The carriage is drawn over the pincer's arm.
        TapKit.Pic(carriage, "Body", ToothArt.Carriage, Vector2.Zero, new Vector2(300f, 130f));
    }

    private static Transform Jaw(GameObject clip, string name, string sprite, float x, float pivotX)
    {
        var jaw = TapKit.Pic(clip, name, sprite, new Vector2(x, 0f), new Vector2(70f, 116f));
        // The jaw turns about its top edge, at a point off its middle towards the other jaw. The
        // two values mirror each other, 0.65 and 1 - 0.65 = 0.35, so equal and opposite turns look
        // symmetrical.
        jaw.RectTransform!.Pivot = new Vector2(pivotX, 1f);
        return jaw.Transform;
    }

    private static void BuildGuide(GameObject scene, PointerTilt tilt)
    {
        var host = DialogKit.Child(scene, "ToothLevelGuide");
        host.RectTransform!.Stretch();
        var content = DialogKit.Child(host, "Content");
        content.RectTransform!.Stretch();
        var guide = host.AddComponent<ToothLevelGuide>();
        guide.content = content;
        guide.tilt = tilt;
        guide.timer = host.AddComponent<FrameTimer>();
        var at = WordTapScene.BoardAt + new Vector2(0f, TeethY + 160f);
        var hand = ToothArt.TapFrames[0];
        guide.phoneImage = TapKit.Pic(content, "Phone", hand, at, new Vector2(220f, 260f));
        // The sliding hand is one picture repeated, and only the offsets below move it.
        // ToothLevelGuide wraps its frame index at the number of sprites, so there must be one
        // sprite for each offset; at 0.4 s a frame the sweep left, middle, right, middle takes 1.6
        // s.
        guide.phoneSprites = [DialogKit.Sprite(hand), DialogKit.Sprite(hand), DialogKit.Sprite(hand), DialogKit.Sprite(hand)];
        guide.phoneOffsets = [-160f, 0f, 160f, 0f];
        guide.handImage = TapKit.Pic(content, "Hand", hand, at, new Vector2(220f, 260f));
        guide.handSprites = [.. ToothArt.TapFrames.Select(DialogKit.Sprite)];
        foreach (float side in new[] { -1f, 1f })
        {
            // Children of the sliding hand, so they travel with it and vanish when the second step
            // hides it.
            var arrow = DialogKit.Label(guide.phoneImage.GameObject, side < 0 ? "ArrowLeft" : "ArrowRight", side < 0 ? Icons.ChevronLeft : Icons.ChevronRight,
                DialogKit.IconFont, TypeScale.IconLarge, Palette.TextLight, new Vector2(side * 150f, 40f), new Vector2(90f, 90f));
            arrow.Effect = TextEffect.Shadow;
            arrow.EffectColor = Palette.Shadow;
        }
        // Under the gum, where neither the pliers' cord nor the hand ever passes.
        var text = DialogKit.Label(content, "Desc", ToothLevelGuide.TipText, DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextLight, at + new Vector2(0f, -600f), new Vector2(900f, 160f));
        Contrast.OutlineOn(text, Palette.TextDark);
        guide.descText = text;
        // Only the content is hidden. The host stays active, so the guide can start, note the
        // hand's resting place and subscribe to the timer before Show turns the content on.
        content.SetActive(false);
    }
}
