using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// Builds the mission banner of a puzzle page, held by the top edge and waiting just above it: the mission's plate
/// with its icon and text, and under them the bar that fills toward the goal with its count.
/// </summary>
public static class MissionProgressTemplate
{
    public static readonly Vector2 Size = new(1040f, 230f);

    public static MissionProgress Build(GameObject parent)
    {
        var go = DialogKit.Child(parent, "MissionProgress", Vector2.Zero, Size);
        var rt = go.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Its lower edge on the top edge: out of sight until a mission unit drops it in by its own height.
        rt.AnchoredPosition = new Vector2(0f, Size.Y / 2f);
        var banner = go.AddComponent<MissionProgress>();

        var plate = go.AddComponent<Image>();
        plate.Sprite = DialogKit.Sprite(ThemeSprites.Missions.Plate);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;

        var icon = DialogKit.Child(go, "Icon", new Vector2(-Size.X / 2f + 90f, 45f), new Vector2(110f, 110f));
        banner.missionIcon = icon.AddComponent<Image>();
        banner.missionIcon.PreserveAspect = true;
        banner.missionIcon.RaycastTarget = false;
        var sprites = new Sprite?[ThemeSprites.Missions.Icons.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = DialogKit.Sprite(ThemeSprites.Missions.Icons[i]);
        banner.missionSprites = sprites;

        banner.missionName = DialogKit.Label(go, "Name", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark,
            new Vector2(60f, 45f), new Vector2(Size.X - 260f, 90f));
        banner.missionName.BestFit = true;

        var track = DialogKit.Child(go, "Track", new Vector2(0f, -55f), new Vector2(MissionProgress.BarLength, MissionProgress.BarHeight));
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = DialogKit.Sprite(ThemeAssets.ProgressTrack);
        trackImage.Type = ImageType.Sliced;
        trackImage.RaycastTarget = false;

        // Held by the track's left end, so a longer bar grows to the right.
        var fill = DialogKit.Child(track, "Fill");
        var fillRect = fill.RectTransform!;
        fillRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.AnchoredPosition = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(0f, MissionProgress.BarHeight);
        banner.missionProgress = fill.AddComponent<Image>();
        banner.missionProgress.Sprite = DialogKit.Sprite(ThemeAssets.ProgressFill);
        banner.missionProgress.Type = ImageType.Sliced;
        banner.missionProgress.RaycastTarget = false;

        banner.missionProgressText = DialogKit.Label(track, "Count", "0 / 1", DialogKit.DisplayFont, TypeScale.Body, Palette.TextLight,
            Vector2.Zero, new Vector2(MissionProgress.BarLength, MissionProgress.BarHeight));
        return banner;
    }
}
