/*
 * Creates the objects of the board under a given area and returns the zone that runs it. Build
 * adds the zone, then has BuildMole make one slot per index and collects the moles in the zone's
 * list, which the zone's Initialize passes on to its layout. BuildMole creates a slot's pictures
 * from the back of the hole forward and wires them into the mole's fields, so the order of
 * creation sets what covers what.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;
using MoleArt = Tallyfern.Game.Framework.Theme.ThemeSprites.WhacAMole;
using CommonArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Common;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>Builds the Whac-a-mole board: two rows of two holes, each with its mole, word plate, marks and hammer.</summary>
public static class MoleBoard
{
    /// <summary>
    /// Fits the spacing in SlotAt: columns stand 500 apart for a width of 460 and rows 560 apart
    /// for a height of 540, so neighbouring slots do not overlap.
    /// </summary>
    public static readonly Vector2 SlotSize = new(460f, 540f);
    public static readonly Vector2 PlateSize = new(280f, 92f);

    public static readonly Vector2 MarkAt = new(115f, 150f);

    /// <summary>
    /// Even indexes go left and odd ones right, so 3 gives (250, -310). From 2 up the row stays the
    /// lower one, so index 4 would land on top of index 2.
    /// </summary>
    public static Vector2 SlotAt(int i) => new(i % 2 == 0 ? -250f : 250f, i < 2 ? 250f : -310f);

    public static MoleOperatingZone Build(GameObject area)
    {
        var zone = area.AddComponent<MoleOperatingZone>();
        var items = DialogKit.Child(area, "Moles");
        items.RectTransform!.Stretch();
        zone.itemsContainerTransform = items.RectTransform;
        for (int i = 0; i < WordTapItemCounts.Moles; i++) zone.moles.Add(BuildMole(items, i));
        return zone;
    }

    private static Mole BuildMole(GameObject parent, int index)
    {
        var slot = DialogKit.Child(parent, "Mole" + index, SlotAt(index), SlotSize);
        TapKit.HitArea(slot, Vector2.Zero, SlotSize);
        var mole = slot.AddComponent<Mole>();
        TapKit.Pic(slot, "HoleBack", MoleArt.HoleBack, new Vector2(0f, -60f), new Vector2(280f, 121f));

        // The mask clips only what hangs under this window, which is how a lowered body
        // disappears.
        var window = DialogKit.Child(slot, "Rise", new Vector2(0f, 110f), new Vector2(320f, Mole.RisenHeight));
        window.AddComponent<RectMask2D>();
        var body = TapKit.Pic(window, "Body", MoleArt.Body, Vector2.Zero, new Vector2(200f, 310f));
        var bodyRect = body.RectTransform!;
        // Mole.Height counts from the window's lower edge: at 340 the body's y is 0 and it stands
        // on that edge, at 0 its y is -340 and its 310 units lie wholly below.
        bodyRect.AnchorMin = bodyRect.AnchorMax = new Vector2(0.5f, 0f);
        bodyRect.Pivot = new Vector2(0.5f, 0f);
        mole.avatarImage = body;
        mole.eyesImage = TapKit.Pic(body.GameObject, "Eyes", MoleArt.Eyes, new Vector2(0f, 75f), new Vector2(118f, 54f));
        mole.faceImage = TapKit.Pic(body.GameObject, "Face", MoleArt.FaceLaugh, new Vector2(0f, 60f), new Vector2(130f, 104f));
        mole.leftGoshImage = TapKit.Pic(body.GameObject, "LeftGosh", MoleArt.Dizzy, new Vector2(-62f, 130f), new Vector2(56f, 56f));
        mole.rightGoshImage = TapKit.Pic(body.GameObject, "RightGosh", MoleArt.Dizzy, new Vector2(62f, 136f), new Vector2(56f, 56f));

        TapKit.Pic(slot, "HoleFront", MoleArt.HoleFront, new Vector2(0f, -92f), new Vector2(280f, 84f));
        mole.handsImage = TapKit.Pic(slot, "Hands", MoleArt.Hands, new Vector2(0f, -66f), new Vector2(220f, 73f));

        var plate = TapKit.Pic(slot, "Plate", ThemeAssets.Pill, new Vector2(0f, -190f), PlateSize, sliced: true);
        plate.Color = Palette.DialogBackground;
        mole.wordText = TapKit.Word(plate.GameObject, new Vector2(0f, 2f), PlateSize - new Vector2(36f, 16f), TypeScale.Heading, Palette.TextDark);
        // The marks sit on the mole's shoulder, so they read as the mole's and go down with it, never on a word.
        mole.yesImage = TapKit.Pic(slot, "Yes", CommonArt.MarkTick, MarkAt, new Vector2(100f, 100f));
        mole.errorImage = TapKit.Pic(slot, "Error", CommonArt.MarkCross, MarkAt, new Vector2(100f, 100f));

        var hit = TapKit.Pic(slot, "Hit", CommonArt.HitFlash, new Vector2(0f, 160f), new Vector2(170f, 170f));
        hit.Color = Palette.CoinGold.WithAlpha(0.9f);
        mole.hitImage = hit;
        mole.hammerImage = TapKit.Pic(slot, "Hammer", MoleArt.Mallet, Mole.HammerStart, new Vector2(210f, 210f));
        var hint = TapKit.Pic(slot, "HammerHint", MoleArt.Mallet, new Vector2(150f, 120f), new Vector2(180f, 180f));
        hint.RectTransform!.Pivot = new Vector2(0.85f, 0.15f);
        mole.hammerAnim = hint.GameObject.AddComponent<TapHint>();
        // The eyes, hands and word are not in this list; Mole's Init state switches them off when
        // SetData runs.
        foreach (var mark in new[] { mole.yesImage, mole.errorImage, mole.hitImage, mole.hammerImage, mole.faceImage, mole.leftGoshImage, mole.rightGoshImage })
            mark.GameObject.SetActive(false);
        hint.GameObject.SetActive(false);
        return mole;
    }
}
