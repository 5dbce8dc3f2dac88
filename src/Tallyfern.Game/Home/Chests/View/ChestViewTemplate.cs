/*
 * Assembles the object tree that ChestView fills in and animates, and hands the parts over by
 * assigning the view's public fields. Build makes the root and its view first, has Chest make two
 * chests of the same shape, then hangs the locked and ready bars, sparkles and badges on them. The
 * tree starts in the locked look: ready bars at alpha 0, light strips and badges inactive, icon
 * animators disabled. ChestView's check methods later set the texts, plates and bar groups from
 * the chests' progress. The fields must be filled before ChestView.Awake runs, since it reads the
 * icons' positions and hooks the buttons through them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Chests.View;

/// <summary>
/// Builds the home page's chest widget: the level chest on the left, the word chest on the right, each a plate with
/// its chest, the light strips of the ready look, and the bar of its goal or progress below. The chests are drawn at
/// the size their light strips were made for and scaled down as a whole (<see cref="ContainerScale"/>).
/// </summary>
public static class ChestViewTemplate
{
    public const float ContainerScale = 0.46f;
    /// <summary>
    /// Measured in the root's units, not scaled with the chests: the centres sit at -170 and 170. A
    /// plate shows 520 × 0.46 = 239.2 wide, so about 101 stays free between the two, and the outer
    /// edges at ±289.6 fit the root's half width of 360.
    /// </summary>
    public const float ContainerSpacing = 340f;
    public static readonly Vector2 Size = new(720f, 360f);

    // Inside a chest, at full size.
    private static readonly Vector2 PlateSize = new(520f, 520f);
    /// <summary>
    /// The icon's resting height. The animation clips key PositionY around this same value, so a
    /// chest placed at any other height would jump when a clip starts.
    /// </summary>
    private const float IconY = 50f;
    private static readonly Vector2 IconSize = new(420f, 394f);
    /// <summary>
    /// The bar straddles the plate's lower edge: it spans -323 to -187, while the plate ends at
    /// -260.
    /// </summary>
    private static readonly Vector2 BarAt = new(0f, -255f);
    private static readonly Vector2 BarSize = new(520f, 136f);
    private const float FillInset = 14f;

    /// <summary>The widget, centred on its parent: build it through its template (<see cref="Plugins.HomeWidgets.ChestView"/>), so its parts wake together.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("ChestView", rect: true);
        root.RectTransform!.SizeDelta = Size;
        // ChestView.Awake skips null parts without complaint, so if it ran here, before the
        // assignments below, the buttons would get no tap handlers and the icons' rest positions
        // would stay zero.
        var view = root.AddComponent<ChestView>();
        // The order matters: ChestView picks plates by index and uses index 0 for a locked chest.
        foreach (var path in Sprites.Chests.Plates) view.chestBgSprites.Add(DialogKit.Sprite(path));

        var level = Chest(root, "LevelChest", new Vector2(-ContainerSpacing / 2f, 0f), Sprites.Chests.LevelClosed, ChestView.LevelStates, mirrored: true,
            out var levelButton, out var levelBg, out var levelIcon, out var levelStrip1, out var levelStrip2);
        view.levelChestContainer = level.RectTransform;
        view.levelChest = levelButton;
        view.levelChestBg = levelBg;
        view.levelIcon = levelIcon;
        view.levelChestLight_1 = levelStrip1;
        view.levelChestLight_2 = levelStrip2;

        var word = Chest(root, "WordChest", new Vector2(ContainerSpacing / 2f, 0f), Sprites.Chests.WordClosed, ChestView.StarStates, mirrored: false,
            out var wordButton, out var wordBg, out var wordIcon, out var wordStrip1, out var wordStrip2);
        view.wordChestContainer = word.RectTransform;
        view.starChest = wordButton;
        view.starChestBg = wordBg;
        view.starIcon = wordIcon;
        view.starChestLight_1 = wordStrip1;
        view.starChestLight_2 = wordStrip2;

        // The level chest's goal, with a light that runs along it after a level.
        var levelBar = Bar(levelButton.GameObject, "Goal", out _);
        view.levelChestUnReady = levelBar.GetComponent<CanvasGroup>();
        // Clips the sweep light to the bar, so it is cut off at both ends.
        levelBar.AddComponent<RectMask2D>();
        var sweep = HomeArt.Picture(levelBar, "BottomLight", Sprites.Chests.LightStrip, Vector2.Zero, new Vector2(160f, BarSize.Y - 20f), color: Color.White.WithAlpha(0.9f));
        sweep.PreserveAspect = false;
        var sweepRect = sweep.RectTransform!;
        // Anchored to the bar's left edge, so the light's x position reads as the distance along
        // the bar: 0 at the left end, 520 at the right.
        sweepRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        sweepRect.AnchoredPosition = Vector2.Zero;
        sweep.GameObject.SetActive(false);
        view.levelChestBottomLight = sweepRect;
        // Only a placeholder; CheckLevelChestState replaces it with "Level " and the goal's number
        // while the chest is locked.
        view.levelChestMission = HomeArt.Outlined(levelBar, "Text", "Level", 84f, new Vector2(0f, 6f), BarSize - new Vector2(40f, 20f));
        view.levelChestReady = ReadyBar(levelButton.GameObject);

        // The word chest's progress: the fill shows through a window whose right edge follows the cover.
        var wordBar = Bar(wordButton.GameObject, "Progress", out var track);
        view.starChestUnReady = wordBar.GetComponent<CanvasGroup>();
        var window = DialogKit.Child(track, "Window");
        window.RectTransform!.Stretch(FillInset, FillInset, FillInset, FillInset + 4f);
        window.AddComponent<RectMask2D>();
        var fill = HomeArt.Picture(window, "Fill", Sprites.Chests.ProgressFillStripes, Vector2.Zero, Vector2.Zero, sliced: true, color: Palette.Info);
        var fillRect = fill.RectTransform!;
        // The fill hangs from the window's left edge at a fixed width. When the window narrows,
        // the fill's right part is clipped and its stripes are not squeezed.
        fillRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        fillRect.Pivot = new Vector2(0f, 0.5f);
        float fillWidth = BarSize.X - 2f * FillInset;
        fillRect.SizeDelta = new Vector2(fillWidth, 0f);
        view.valueWindow = window.RectTransform;
        var cover = DialogKit.Child(track, "Cover");
        var coverRect = cover.RectTransform!;
        // Anchored and pivoted on the right, so a change of width alone moves only the left edge.
        // The height is relative to the track: 136 - 28 = 108. It starts at full width, which
        // stands for no progress.
        coverRect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 1f));
        coverRect.Pivot = new Vector2(1f, 0.5f);
        coverRect.SizeDelta = new Vector2(fillWidth, -2f * FillInset);
        coverRect.AnchoredPosition = new Vector2(-FillInset, 0f);
        view.valueImage = coverRect;
        // SetCover multiplies the missing share by this width, so it must match the fill: 520 - 2
        // × 14 = 492. With 3 of 12 words found, the cover becomes 0.75 × 492 = 369 wide and the
        // window's right offset -369.
        view.CoverWidth = fillWidth;
        view.starChestProgress = HomeArt.Outlined(wordBar, "Text", "0/0", 84f, new Vector2(20f, 6f), BarSize - new Vector2(120f, 20f));
        // The picture spans -325 to -175 and so sticks out 65 past the bar's left end. That works
        // because the mask here sits on the fill's window and not on the whole bar, as it does for
        // the level chest. The progress text is narrowed and moved right to make room.
        var letters = HomeArt.Picture(wordBar, "WordIcon", Sprites.Missions.Words, new Vector2(-BarSize.X / 2f + 10f, 8f), new Vector2(150f, 150f));
        view.starImage = letters.Transform;
        view.starChestReady = ReadyBar(wordButton.GameObject);

        // These burst when PlayWordBoxCollectAnim runs; the ones added to particles below belong
        // to the first appearance.
        view.starBoxParticles.Add(HomeArt.Sparkles(wordButton.GameObject, "CollectSparkles", ThemeAssets.ParticleStar, Palette.CoinGold, 14,
            new FloatRange(40f, 70f), new FloatRange(300f, 600f), new FloatRange(0.4f, 0.7f)));
        view.starChestOpenCountObj = OpenCount(wordButton.GameObject, out view.starChestCanOpenCount);
        view.levelChestOpenCountObj = OpenCount(levelButton.GameObject, out view.levelChestCanOpenCount);
        foreach (var chest in new[] { level, word })
            view.particles.Add(HomeArt.Sparkles(chest, "ShowSparkles", ThemeAssets.ParticleStar, Palette.CoinGold, 22,
                new FloatRange(40f, 80f), new FloatRange(300f, 700f), new FloatRange(0.5f, 0.9f), radius: 160f));
        return root;
    }

    /// <summary>One chest: its scaled container, the button over its plate, the plate, the light strips and the chest itself.</summary>
    private static GameObject Chest(GameObject root, string name, Vector2 at, string picture, IReadOnlyList<string> states, bool mirrored,
        out Button button, out Image plate, out StateAnimator icon, out RectTransform strip1, out RectTransform strip2)
    {
        var container = DialogKit.Child(root, name, at, PlateSize);
        // The container carries the overall scale so that the button inside can stay at 1, which
        // the collect squeeze relies on when it goes to 0.9 and back to 1. The first-show bounce
        // reads the word chest's scale and applies it to both containers, so the two must start
        // equal.
        container.Transform.LocalScale = new Vector3(ContainerScale, ContainerScale, 1f);
        var body = DialogKit.Child(container, "Button", Vector2.Zero, PlateSize);
        plate = body.AddComponent<Image>();
        plate.Sprite = DialogKit.Sprite(Sprites.Chests.PlateLocked);
        plate.PreserveAspect = true;
        button = body.AddComponent<Button>();
        button.TargetGraphic = plate;

        strip1 = Strip(body, "Light1", -20f);
        strip2 = Strip(body, "Light2", 20f);

        var chest = HomeArt.Picture(body, "Icon", picture, new Vector2(0f, IconY), IconSize);
        // Mirrored by a half turn and not by a negative X scale, because the clips below write
        // positive ScaleX values and would undo such a flip.
        if (mirrored) chest.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        icon = chest.GameObject.AddComponent<StateAnimator>();
        // Holds the rest pose for every property the three wobble clips touch. A wobble cut short
        // can leave any of them off its rest value, so a property newly animated below needs a
        // track here too.
        icon.Add(new AnimationClip(ChestView.InitState)
            .Track(AnimatedProperty.ScaleX, (0f, 1f), (0.01f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.01f, 1f))
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.01f, 0f))
            .Track(AnimatedProperty.PositionY, (0f, IconY), (0.01f, IconY)));
        // A hop, a rattle and a squash: the wobble picks one each time round.
        icon.Add(new AnimationClip(states[0])
            .Track(AnimatedProperty.PositionY, (0f, IconY), (0.16f, IconY + 46f), (0.3f, IconY), (0.38f, IconY + 12f), (0.46f, IconY))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.08f, 1.06f), (0.3f, 1f), (0.34f, 0.92f), (0.46f, 1f)));
        // Each wobble clip starts and ends at the rest values, so they can follow one another in
        // any order without a jump. The list of states must hold at least three names, or the
        // indexing throws.
        icon.Add(new AnimationClip(states[1])
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.08f, 8f), (0.16f, -8f), (0.24f, 6f), (0.32f, -4f), (0.42f, 0f)));
        icon.Add(new AnimationClip(states[2])
            .Track(AnimatedProperty.ScaleX, (0f, 1f), (0.12f, 1.12f), (0.24f, 0.92f), (0.36f, 1.05f), (0.48f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.12f, 0.88f), (0.24f, 1.1f), (0.36f, 0.97f), (0.48f, 1f)));
        icon.Enabled = false;
        return container;
    }

    /// <summary>
    /// The strip starts inactive and with zero height. Keeping the aspect is turned off so that the
    /// picture fills whatever height the rect is given at the full strip width.
    /// </summary>
    private static RectTransform Strip(GameObject body, string name, float y)
    {
        var image = HomeArt.Picture(body, name, Sprites.Chests.LightStrip, new Vector2(0f, y), new Vector2(ChestView.StripWidth, 0f), color: Palette.CoinGold.WithAlpha(0.9f));
        image.PreserveAspect = false;
        image.GameObject.SetActive(false);
        return image.RectTransform!;
    }

    /// <summary>The bar under a chest in its locked look: a fading group holding the track.</summary>
    private static GameObject Bar(GameObject body, string name, out GameObject track)
    {
        // The track stretches over the group, and its object is handed back so the word bar can
        // place its window and cover inside it. ChestView switches the look through the group's
        // alpha, which fades everything added to the bar.
        var group = DialogKit.Child(body, name, BarAt, BarSize);
        group.AddComponent<CanvasGroup>();
        var trackImage = HomeArt.Picture(group, "Track", ThemeAssets.ProgressTrack, Vector2.Zero, Vector2.Zero, sliced: true,
            color: Palette.TextDark.WithAlpha(0.55f));
        trackImage.RectTransform!.Stretch();
        track = trackImage.GameObject;
        return group;
    }

    /// <summary>The bar under a ready chest: full, green, "Ready!".</summary>
    private static CanvasGroup ReadyBar(GameObject body)
    {
        var bar = DialogKit.Child(body, "Ready", BarAt, BarSize);
        var group = bar.AddComponent<CanvasGroup>();
        // It lies at the same place as the locked bar and is hidden by alpha while staying active.
        // Raycasts are off so that neither the hidden nor the shown bar takes a tap meant for the
        // chest's button.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var track = HomeArt.Picture(bar, "Track", ThemeAssets.ProgressTrack, Vector2.Zero, Vector2.Zero, sliced: true, color: Palette.TextDark.WithAlpha(0.55f));
        track.RectTransform!.Stretch();
        var fill = HomeArt.Picture(bar, "Fill", Sprites.Chests.ProgressFillStripes, Vector2.Zero, Vector2.Zero, sliced: true, color: Palette.Success);
        // The same insets as the word bar's window, so the full bar lines up with the progress
        // fill it replaces.
        fill.RectTransform!.Stretch(FillInset, FillInset, FillInset, FillInset + 4f);
        HomeArt.Outlined(bar, "Text", "Ready!", 84f, new Vector2(0f, 6f), BarSize - new Vector2(40f, 20f));
        return group;
    }

    /// <summary>A small badge of chests waiting to be opened (hidden whenever a chest turns ready).</summary>
    private static GameObject OpenCount(GameObject body, out Text? count)
    {
        var badge = DialogKit.Child(body, "OpenCount", new Vector2(190f, 190f), new Vector2(110f, 110f));
        var image = badge.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Badge);
        image.Color = Palette.BadgeRed;
        // Lets a tap on the badge reach the chest's button beneath it.
        image.RaycastTarget = false;
        count = DialogKit.Label(badge, "Count", "1", DialogKit.DisplayFont, 60f, Palette.TextLight, new Vector2(0f, 4f), new Vector2(100f, 100f));
        badge.SetActive(false);
        return badge;
    }
}
