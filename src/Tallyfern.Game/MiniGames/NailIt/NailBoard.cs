/*
 * Creates the game's objects in code at fixed positions and sizes. Build and CopyOf share Content,
 * so the live board and its sliding copy have the same geometry; Build alone adds the zone, the
 * hammer and the hint. Content makes the nails in index order, and CopyOf relies on that order to
 * pair each live nail with its still twin. Words are not set during Build: they arrive when the
 * zone's SetData runs, which needs its Initialize to have been called before.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;
using CommonArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Common;
using NailArt = Tallyfern.Game.Framework.Theme.ThemeSprites.NailIt;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>
/// Builds the Nail it board: a plank with three nails and their word plates, the shared hammer at rest on the right,
/// and the first-tap hint over the second nail. Also builds the still copy that slides out between rounds.
/// </summary>
public static class NailBoard
{
    public const float NailsY = 100f;
    /// <summary>
    /// The zone takes this as its hammer target, so each round starts here and the hammer returns
    /// here after a swing.
    /// </summary>
    public static readonly Vector2 HammerRest = new(400f, 330f);
    public static readonly Vector2 NailSize = new(260f, 520f);
    public static readonly Vector2 PlateSize = new(250f, 104f);
    public static readonly Vector2 HammerSize = new(220f, 220f);

    /// <summary>The hammer turns about the end of its handle.</summary>
    public static readonly Vector2 HammerPivot = new(0.68f, 0.2f);

    /// <summary>
    /// Centres the row on x = 0 with 320 between neighbours: three nails stand at -320, 0 and 320,
    /// which leaves 60 between slots 260 wide.
    /// </summary>
    public static Vector2 NailAt(int i) => new((i - (WordTapItemCounts.Nails - 1) / 2f) * 320f, NailsY);

    public static NailItOperatingZone Build(GameObject area)
    {
        var zone = area.AddComponent<NailItOperatingZone>();
        var (items, nails) = Content(area, tappable: true);
        zone.itemsContainerTransform = items.RectTransform;
        zone.nails.AddRange(nails);
        // Added after the nails under the same parent, so it is drawn over them and shares the
        // coordinates that the swing uses.
        var hammer = TapKit.Pic(items, "Hammer", ThemeAssets.Hammer, HammerRest, HammerSize);
        hammer.RectTransform!.Pivot = HammerPivot;
        zone.hammerImage = hammer;
        // Uses the same GuidePosition as the layout's word swap, so the hint stands by the nail
        // that carries the real word; for index 1 that is (120, 250).
        var hint = TapKit.Pic(items, "HammerHint", ThemeAssets.Hammer, NailAt(NailItDisplayLayout.GuidePosition) + new Vector2(120f, 150f), HammerSize * 0.8f);
        hint.RectTransform!.Pivot = HammerPivot;
        zone.guideHammerImage = hint;
        zone.hammerGuideAnim = hint.GameObject.AddComponent<TapHint>();
        // Stays hidden until the zone's ShowGuide activates it.
        hint.GameObject.SetActive(false);
        return zone;
    }

    /// <summary>A still copy of the board as it stands: each nail's word, look and marks, without the hammer or the hint.</summary>
    public static GameObject CopyOf(NailItOperatingZone zone, Transform parent)
    {
        var copy = TapKit.StillCopy(zone.myTransform, parent, "NailBoardCopy");
        var (_, nails) = Content(copy, tappable: false);
        // Pairs nails by index and stops at the shorter list.
        for (int i = 0; i < nails.Count && i < zone.nails.Count; i++)
        {
            var (source, still) = (zone.nails[i], nails[i]);
            if (still.wordText is not null) still.wordText.Content = source.wordText?.Content ?? "";
            // SetLook is used and not SetData, which would put the nail back to standing and hide
            // its marks.
            still.SetLook(source.Look);
            still.yesImage.SetActive(source.yesImage?.GameObject.ActiveSelf ?? false);
            still.errorImage.SetActive(source.errorImage?.GameObject.ActiveSelf ?? false);
            if (source.errorImage is { } cross && still.errorImage is not null)
            {
                // The cross may be caught while growing and fading, so its current scale and alpha
                // are taken over to avoid a jump when the copy replaces the board.
                still.errorImage.Transform.LocalScale = cross.Transform.LocalScale;
                still.errorImage.SetAlpha(cross.Alpha);
            }
            // Carries over the shadow of a driven nail, shrunk to 0, or of a bent one, grown to
            // 1.1.
            if (source.shadowImage is { } shadow && still.shadowImage is not null) still.shadowImage.Transform.LocalScale = shadow.Transform.LocalScale;
        }
        return copy;
    }

    private static (GameObject Items, List<Nail> Nails) Content(GameObject board, bool tappable)
    {
        // Made before the nails so that they are drawn in front of it; its centre lies at y = 100
        // - 205 = -105.
        TapKit.Pic(board, "Plank", NailArt.Board, new Vector2(0f, NailsY - 205f), new Vector2(1000f, 170f), sliced: true);
        var items = DialogKit.Child(board, "Nails");
        items.RectTransform!.Stretch();
        var nails = new List<Nail>(WordTapItemCounts.Nails);
        for (int i = 0; i < WordTapItemCounts.Nails; i++) nails.Add(BuildNail(items, i, tappable));
        return (items, nails);
    }

    private static Nail BuildNail(GameObject parent, int index, bool tappable)
    {
        var slot = DialogKit.Child(parent, "Nail" + index, NailAt(index), NailSize);
        // The still copy gets no hit area, so it cannot be tapped while it slides.
        if (tappable) TapKit.HitArea(slot, new Vector2(0f, -60f), NailSize);
        var nail = slot.AddComponent<Nail>();
        // The order of these calls is the drawing order: shadow at the bottom, then nail and
        // plate, with flash, tick and cross on top.
        nail.shadowImage = TapKit.Pic(slot, "Shadow", NailArt.Shadow, new Vector2(0f, -130f), new Vector2(120f, 40f));
        nail.nailImage = TapKit.Pic(slot, "Nail", NailArt.Nails[Nail.Standing], new Vector2(0f, -15f), new Vector2(100f, 230f));
        nail.wordBgImage = TapKit.Pic(slot, "Plate", NailArt.Plates[Nail.Standing], new Vector2(0f, -330f), PlateSize, sliced: true);
        // The word is a child of the plate and keeps a margin inside it: 250 x 104 less 34 x 20
        // leaves 216 x 84.
        nail.wordText = TapKit.Word(nail.wordBgImage.GameObject, new Vector2(0f, 6f), PlateSize - new Vector2(34f, 20f), TypeScale.Heading, Palette.TextDark);
        var hit = TapKit.Pic(slot, "Hit", CommonArt.HitFlash, new Vector2(0f, 35f), new Vector2(150f, 150f));
        hit.Color = Color.White.WithAlpha(0.9f);
        nail.hitImage = hit;
        nail.yesImage = TapKit.Pic(slot, "Yes", CommonArt.MarkTick, new Vector2(115f, -280f), new Vector2(84f, 84f));
        nail.errorImage = TapKit.Pic(slot, "Error", CommonArt.MarkCross, new Vector2(0f, 20f), new Vector2(84f, 84f));
        foreach (var mark in new[] { nail.hitImage, nail.yesImage, nail.errorImage }) mark.SetActive(false);
        return nail;
    }
}
