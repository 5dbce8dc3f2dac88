using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Missions.Entry;

/// <summary>
/// Builds the home page's mission entry (the icon's half above, the plate with its bar and text below, in a normal
/// and a word layout) and the mission collect layer (the word pictures and the postcard that fly into it).
/// </summary>
public static class MissionEntryTemplates
{
    public static readonly Vector2 EntrySize = new(200f, 200f);
    private static readonly Vector2 IconAt = new(0f, 30f);
    private static readonly Vector2 PlateAt = new(0f, -62f);
    private static readonly Vector2 PlateSize = new(196f, 74f);
    private static readonly Vector2 BarAt = new(0f, -62f);
    private const float BarHeight = 40f;

    /// <summary>The word pictures of the collect: letter tiles spread over the middle of the page.</summary>
    private static readonly (string Letter, Vector2 At)[] WordTiles =
        [("W", new(-300f, 180f)), ("O", new(-100f, 260f)), ("R", new(100f, 260f)), ("D", new(300f, 180f)), ("S", new(0f, 80f))];

    public static GameObject BuildEntry()
    {
        var root = new GameObject("SmallMissionEntry", rect: true);
        root.RectTransform!.SizeDelta = EntrySize;
        var hit = root.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        var entry = root.AddComponent<SmallMissionEntry>();
        entry.clickBtn = button;

        // Each half fills the entry and is scaled about its middle; its content sits off centre inside it.
        var top = DialogKit.Child(root, "Top", Vector2.Zero, EntrySize);
        var bottom = DialogKit.Child(root, "Bottom", Vector2.Zero, EntrySize);
        entry.topParent = top.Transform;
        entry.bottomParent = bottom.Transform;

        var icon = HomeArt.Picture(top, "Icon", Sprites.Missions.Question, IconAt, new Vector2(160f, 160f));
        entry.missionImg = icon;
        entry.questionSprite = DialogKit.Sprite(Sprites.Missions.Question);
        var sprites = new Sprite?[Sprites.Missions.Icons.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = DialogKit.Sprite(Sprites.Missions.Icons[i]);
        entry.missionSprites = sprites;
        entry.entryIconAnimator = IconAnimator(icon.GameObject);
        var sparkles = HomeArt.Sparkles(top, "NewMission", ThemeAssets.ParticleStar, Palette.StarYellow, 18,
            new FloatRange(18f, 36f), new FloatRange(120f, 300f), new FloatRange(0.4f, 0.8f), radius: 50f);
        sparkles.RectTransform!.AnchoredPosition = IconAt;
        entry.newMissionParticles.Add(sparkles);

        entry.normalBottomSprite = DialogKit.Sprite(Sprites.Missions.Plate);
        entry.finishBottomSprite = DialogKit.Sprite(Sprites.Missions.PlateDone);
        entry.bottomBgImg = HomeArt.Picture(bottom, "Plate", Sprites.Missions.Plate, PlateAt, PlateSize, sliced: true);
        (entry.progressBgImg, entry.progressImg, entry.prgressText) = Bar(bottom, "Bar", ThemeAssets.ProgressFill);

        // The word missions' layout: the same plate with a light rim along its top, a pale band behind the bar and an orange fill.
        entry.wordsBottomBgImg = HomeArt.Picture(bottom, "WordsPlate", Sprites.Missions.Plate, PlateAt, PlateSize, sliced: true);
        entry.wordsBottomFgImg = HomeArt.Picture(bottom, "WordsRim", ThemeAssets.Pill, PlateAt + new Vector2(0f, 27f), new Vector2(150f, 8f), sliced: true,
            color: Palette.TileFill.WithAlpha(0.7f));
        entry.showWordBgImg = HomeArt.Picture(bottom, "WordsBand", ThemeAssets.Pill, BarAt, new Vector2(SmallMissionEntry.BarWidth + 20f, BarHeight + 16f), sliced: true,
            color: Palette.TileFill.WithAlpha(0.3f));
        (entry.word_progressBgImg, entry.word_progressImg, entry.word_prgressText) = Bar(bottom, "WordsBar", ThemeAssets.ProgressFill, Palette.Accent);
        return root;
    }

    /// <summary>The bar across the plate: its track, a fill held by the left end, and the count over both.</summary>
    private static (Image Track, Image Fill, Text Count) Bar(GameObject bottom, string name, string fillPicture, Color? tint = null)
    {
        var track = HomeArt.Picture(bottom, name, ThemeAssets.ProgressTrack, BarAt, new Vector2(SmallMissionEntry.BarWidth + 8f, BarHeight + 6f), sliced: true);
        var fill = DialogKit.Child(track.GameObject, "Fill");
        var rt = fill.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(4f, 0f);
        rt.SizeDelta = new Vector2(0f, BarHeight);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Sprite(fillPicture);
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;
        if (tint is { } color) fillImage.Color = color;
        var count = HomeKit.Caption(bottom, name + "Text", "Open", BarAt + new Vector2(0f, 2f), 200f);
        return (track, fillImage, count);
    }

    /// <summary>The icon's four states: at rest, popping in, idling with a slow bob, and a squash as units land.</summary>
    private static StateAnimator IconAnimator(GameObject icon)
    {
        var animator = icon.AddComponent<StateAnimator>();
        animator.Add(new AnimationClip(SmallMissionEntry.InitState)
            .Track(AnimatedProperty.ScaleX, (0f, 1f), (0.01f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.01f, 1f))
            .Track(AnimatedProperty.PositionY, (0f, IconAt.Y), (0.01f, IconAt.Y)));
        animator.Add(new AnimationClip(SmallMissionEntry.ShowIconState)
            .Track(AnimatedProperty.ScaleX, (0f, 0.4f), (0.2f, 1.2f), (0.35f, 0.95f), (0.45f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 0.4f), (0.2f, 1.2f), (0.35f, 0.95f), (0.45f, 1f)));
        animator.Add(new AnimationClip(SmallMissionEntry.StarIdleState) { Loop = true }
            .Track(AnimatedProperty.PositionY, (0f, IconAt.Y), (0.8f, IconAt.Y + 8f), (1.6f, IconAt.Y))
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.4f, 3f), (1.2f, -3f), (1.6f, 0f)));
        animator.Add(new AnimationClip(SmallMissionEntry.CollectState)
            .Track(AnimatedProperty.ScaleX, (0f, 1f), (0.1f, 1.15f), (0.25f, 0.92f), (0.4f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.1f, 0.85f), (0.25f, 1.08f), (0.4f, 1f)));
        animator.Enabled = false;
        return animator;
    }

    /// <summary>The collect layer over the whole page: the word tiles and the postcard it copies, all hidden until a collect.</summary>
    public static GameObject BuildCollect()
    {
        var root = new GameObject("MissionCollect", rect: true);
        root.RectTransform!.Stretch();
        var collect = root.AddComponent<MissionCollectAnim>();
        var words = new Image?[WordTiles.Length];
        for (int i = 0; i < WordTiles.Length; i++)
        {
            var (letter, at) = WordTiles[i];
            var tile = HomeArt.Picture(root, "Word" + letter, ThemeAssets.Pill, at, new Vector2(130f, 130f), sliced: true, color: Palette.TileFill);
            tile.RaycastTarget = false;
            var text = DialogKit.Label(tile.GameObject, "Letter", letter, DialogKit.DisplayFont, TypeScale.Heading, Palette.TileLetter, new Vector2(0f, 4f), new Vector2(130f, 130f));
            text.Wrap = false;
            tile.GameObject.SetActive(false);
            words[i] = tile;
        }
        collect.words = words;
        var card = HomeArt.Picture(root, "PosterCard", Sprites.Missions.PostcardCard, Vector2.Zero, new Vector2(240f, 170f));
        card.RaycastTarget = false;
        card.GameObject.SetActive(false);
        collect.posterCard = card;
        return root;
    }
}
