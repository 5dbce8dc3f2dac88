/*
 * Draws one still sheet of the mission art on the 1080×1920 canvas with Mock's builders, with no
 * game logic behind it. Build stacks three blocks from top to bottom, the dialog, the icon row and
 * the entry row, and calls EntryLook for the two states of the entry. Later pictures cover earlier
 * ones, so the order of calls is also the drawing order.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The mission progress dialog over a level, the mission icons with the entry's two looks, the postcard and the gift box.</summary>
internal static class MissionsPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, "Scenes/Game/000002");
        Mock.Dim(screen);
        // Spans from 880 down to -20; the icon panel follows from -80 to -460 and the entry panel
        // from -520 to -880, so 60 units separate the blocks. Resizing one means moving the
        // others.
        var dialog = Mock.Dialog(screen, "Mission", new Vector2(900, 900), new Vector2(0, 430));
        Mock.Pic(dialog, Common.LightBurst, new Vector2(400, 400), new Vector2(0, 130), tint: Palette.CoinGold.WithAlpha(0.6f));
        Mock.Pic(dialog, Missions.GiftBox, new Vector2(300, 300), new Vector2(0, 130));
        Mock.Pic(dialog, Missions.LongWords, new Vector2(150, 150), new Vector2(-330, -60));
        Mock.Body(dialog, "Find words of 4 or more letters", new Vector2(60, -30), 40, Palette.TextDark, 640);
        // The fraction and the text are given separately and must be kept in step: 9/15 is 0.6.
        Mock.Bar(dialog, new Vector2(560, 60), new Vector2(60, -100), 0.6f, "9/15", Chests.ProgressFillStripes, Palette.Success);
        Mock.Button(dialog, ThemeAssets.ButtonPrimary, "Play", new Vector2(400, 150), new Vector2(0, -300));

        var icons = Mock.Panel(screen, new Vector2(1020, 380), new Vector2(0, -270), "Mission icons by id · no mission");
        (string Path, string Name)[] all =
        [
            (Missions.ExtraWords, "1 extra"), (Missions.Words, "2 words"), (Missions.LongWords, "3 long"), (Missions.SpecialLetter, "4 letter"),
            (Missions.Postcard, "5 postcard"), (Missions.Levels, "6 levels"), (Missions.Question, "none"),
        ];
        // Seven icons 135 apart run from -405 to 405, centred on the panel. An eighth would sit at
        // 540, past the panel's edge at 510.
        for (int i = 0; i < all.Length; i++)
            Mock.Piece(icons, all[i].Path, new Vector2(118, 118), new Vector2(-405 + i * 135, -10), all[i].Name);

        var entry = Mock.Panel(screen, new Vector2(1020, 360), new Vector2(0, -700), "Entry: running · finished · postcard · gift");
        EntryLook(entry, Missions.Postcard, Missions.Plate, "2/5", 0.4f, new Vector2(-380, -20));
        EntryLook(entry, Missions.Levels, Missions.PlateDone, "Finished", 1f, new Vector2(-150, -20));
        Mock.Piece(entry, Missions.PostcardCard, new Vector2(190, 135), new Vector2(90, -10), "postcard");
        Mock.Piece(entry, Missions.GiftBox, new Vector2(150, 150), new Vector2(270, -10), "gift box");
        Mock.Piece(entry, Missions.GiftBoxOpen, new Vector2(150, 150), new Vector2(410, -10), "open");
    }

    private static void EntryLook(RectTransform panel, string icon, string plate, string text, float fraction, Vector2 at)
    {
        Mock.Pic(panel, icon, new Vector2(130, 130), at + new Vector2(0, 40));
        var bottom = Mock.Pic(panel, plate, new Vector2(200, 76), at + new Vector2(0, -60), sliced: true);
        // The centre shifts with the width to keep the left end at -75: at 0.4 the fill is 60
        // wide, centred at -45, and ends at -15. A finished entry gets no fill, only its own
        // plate.
        if (fraction < 1) Mock.Pic(bottom.Transform, ThemeAssets.ProgressFill, new Vector2(150 * fraction, 32), new Vector2(-75 + 75 * fraction, 4), sliced: true, tint: Palette.Success);
        Mock.Title(bottom.Transform, text, new Vector2(0, 4), 32, width: 190);
    }
}
