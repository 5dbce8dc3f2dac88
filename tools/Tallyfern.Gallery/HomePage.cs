/*
 * Composes a Home screen for one imagined player from fixed values, without reading saved
 * progress. Build works from the backdrop forwards, so later pieces lie over earlier ones, and
 * hands the repeated groups to Entry, MissionEntry and Chest. These take a centre point and offset
 * their parts from it, while parts placed under another picture's Transform use that picture's own
 * coordinates. Counts and fill lengths are given separately and have to be kept in step by hand.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>Home as a player sees it: the chapter picture, the top bar, the star bar, the side columns, the chests, the play button and the tab bar.</summary>
internal static class HomePage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, "Scenes/NewHome/000003");
        // With positions measured from the middle of a 1920 high screen, the centre at 810 plus
        // half of 300 gives 960, so the shade ends at the top edge.
        var shade = Mock.Pic(screen, Home.TopBarShade, new Vector2(1080, 300), new Vector2(0, 810), sliced: true, tint: Palette.TextDark.WithAlpha(0.55f));
        shade.Transform.LocalEulerAngles = Vector3.Zero;

        // Top bar: the connect button, the coins, the settings.
        var connect = Mock.Pic(screen, ThemeAssets.Pill, new Vector2(250, 92), new Vector2(-370, 872), sliced: true, tint: Palette.Info);
        ThemeArt.Glyph(connect.Transform, Icons.User, new Vector2(60, 60), new Vector2(-80, 2), 40, Palette.TextLight);
        Mock.Title(connect.Transform, "Connect", new Vector2(26, 2), 38, width: 170);
        Mock.CoinCounter(screen, new Vector2(100, 872), "1,250");
        Mock.RoundIcon(screen, Icons.Settings, new Vector2(466, 872), 112);

        // The chapter's badge and its star bar.
        Mock.Pic(screen, Chapters.Badge(3), new Vector2(150, 150), new Vector2(-420, 700));
        Mock.Title(screen, "Willow Brook", new Vector2(40, 726), 56);
        var bar = Mock.Pic(screen, Home.StarBarFrame, new Vector2(560, 104), new Vector2(40, 636), sliced: true);
        // The fill's length is set by hand, not worked out from the text. Taking 500 as a full
        // bar, 18/30 gives 300, and a centre at -98 puts the left end at -248. For another count,
        // change the width and move the centre by half the difference, or the left end shifts.
        var fill = Mock.Pic(bar.Transform, ThemeAssets.ProgressFill, new Vector2(300, 40), new Vector2(-98, 4), sliced: true, tint: Palette.StarYellow);
        _ = fill;
        Mock.Title(bar.Transform, "18/30", new Vector2(30, 4), 40, Palette.TextDark, shadow: Color.Clear);
        Mock.Pic(screen, ThemeAssets.Star, new Vector2(120, 120), new Vector2(-240, 640));

        // Side columns.
        Entry(screen, Missions.Crowns[2], "23:41:07", new Vector2(-430, 470), new Vector2(150, 134));
        Entry(screen, Entries.ChapterList, "Chapters", new Vector2(-430, 270));
        Entry(screen, Entries.Cross, "Daily", new Vector2(-430, 80));
        Entry(screen, Entries.Gamble, "Jackpot", new Vector2(-430, -110));
        Entry(screen, Entries.ModeSnake, "Snake", new Vector2(-430, -300), new Vector2(140, 140));
        MissionEntry(screen, new Vector2(430, 460));
        Entry(screen, Entries.GoldenEgg, "Bonus", new Vector2(430, 270));
        Entry(screen, Entries.Offer, "Offer", new Vector2(430, 80));
        Entry(screen, Entries.Boggle, "Duel", new Vector2(430, -110));
        Entry(screen, Entries.TeamChallenge, "Team", new Vector2(430, -300));

        // The two chests: the level chest is ready, the word chest is filling.
        Chest(screen, Chests.PlateReady, Chests.LevelClosed, new Vector2(-150, -240), "Ready!", 1f, ThemeSprites.Chests.ProgressFillStripes, Palette.Success);
        Chest(screen, Chests.PlateLocked, Chests.WordClosed, new Vector2(150, -240), "12/30", 0.4f, ThemeSprites.Chests.ProgressFillStripes, Palette.Info);

        // The play button, with its shine mid-sweep.
        var play = Mock.Button(screen, ThemeAssets.ButtonPrimary, "Level 38", new Vector2(580, 190), new Vector2(0, -560), 80);
        // The streak is a child of the button, so it moves with it, and at 160 high it stays
        // within the button's 190.
        var shine = Mock.Pic(play.Transform, Home.ShineStreak, new Vector2(90, 160), new Vector2(120, 6), tint: Color.White.WithAlpha(0.8f));
        _ = shine;

        Mock.TabBar(screen, selected: 2, lockedFrom: 4);
    }

    /// <summary>
    /// The size is nullable because a Vector2 of 160 by 160 can't be a default parameter value;
    /// null selects it in the body. The caption's offset is fixed, so a larger picture needs
    /// checking against the text.
    /// </summary>
    private static void Entry(RectTransform screen, string path, string caption, Vector2 at, Vector2? size = null)
    {
        Mock.Pic(screen, path, size ?? new Vector2(160, 160), at + new Vector2(0, 14));
        Mock.EntryCaption(screen, caption, at + new Vector2(0, -78), 34f);
    }

    /// <summary>
    /// Differs from Entry in having a plate with a count instead of a caption. The fill and the
    /// count belong to the plate and move with it, while the picture, the plate and the red dot are
    /// each offset from the given point.
    /// </summary>
    private static void MissionEntry(RectTransform screen, Vector2 at)
    {
        Mock.Pic(screen, Missions.Words, new Vector2(140, 140), at + new Vector2(0, 30));
        var plate = Mock.Pic(screen, Missions.Plate, new Vector2(190, 74), at + new Vector2(0, -62), sliced: true);
        Mock.Pic(plate.Transform, ThemeAssets.ProgressFill, new Vector2(90, 32), new Vector2(-38, 4), sliced: true, tint: Palette.Success);
        Mock.Title(plate.Transform, "12/30", new Vector2(0, 4), 32, width: 180);
        Mock.Pic(screen, ThemeAssets.RedDot, new Vector2(40, 40), at + new Vector2(60, 90));
    }

    /// <summary>
    /// The plate goes in before the chest so that the chest stands on it, 10 units higher. The bar
    /// hangs 104 below the given point and takes the fraction and text as they come, so the caller
    /// keeps them in agreement.
    /// </summary>
    private static void Chest(RectTransform screen, string plate, string chest, Vector2 at, string text, float fraction, string fill, Color color)
    {
        Mock.Pic(screen, plate, new Vector2(220, 220), at + new Vector2(0, 20));
        Mock.Pic(screen, chest, new Vector2(200, 188), at + new Vector2(0, 30));
        Mock.Bar(screen, new Vector2(210, 50), at + new Vector2(0, -104), fraction, text, fill, color);
    }
}
