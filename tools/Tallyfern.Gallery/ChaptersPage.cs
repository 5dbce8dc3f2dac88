/*
 * Builds a mock-up of the chapter dialog over a dimmed scene, with a sample sheet of badges and
 * star bars below it. Build places three rows 420 apart, one open, one current and one locked,
 * with a piece of path at each gap. Row assembles a chapter from its light, picture, frame, badge
 * and name plate, then adds the lock or the ribbon as its arguments say.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The chapter list over Home: framed chapter pictures with their badges and lights, the path between them, a locked chapter; and the badges.</summary>
internal static class ChaptersPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, "Scenes/NewHome/000004");
        Mock.Dim(screen);
        var dialog = Mock.Dialog(screen, "Chapters", new Vector2(960, 1420), new Vector2(0, 150));
        Row(dialog, 3, "Willow Brook", "Levels 21–36", new Vector2(0, 380), unlocked: true);
        // The first frame ends at 380 - 180 = 200 and the next begins at -40 + 180 = 140. The path
        // is 110 tall and spans 217 to 107, so it overlaps both and leaves no gap.
        Mock.Pic(dialog, Chapters.Path, new Vector2(30, 110), new Vector2(0, 162), sliced: true, tint: Palette.AccentLight);
        Row(dialog, 4, "Misty Lake", "Levels 37–56", new Vector2(0, -40), unlocked: true, current: true);
        // The disabled tint marks the way to a chapter that is still locked.
        Mock.Pic(dialog, Chapters.Path, new Vector2(30, 110), new Vector2(0, -258), sliced: true, tint: Palette.ButtonDisabled);
        Row(dialog, 5, "Sunny Orchard", "Levels 57–80", new Vector2(0, -460), unlocked: false);

        var badges = Mock.Panel(screen, new Vector2(1000, 330), new Vector2(0, -770), "Chapter badges · star bar in progress and complete");
        for (int i = 0; i < 6; i++)
            Mock.Piece(badges, Chapters.Badge(i + 1), new Vector2(96, 96), new Vector2(-410 + i * 100, 30), $"{i + 1:D3}");
        for (int i = 0; i < 2; i++)
        {
            var bar = Mock.Pic(badges, Home.StarBarFrames[i], new Vector2(300, 84), new Vector2(300, 60 - i * 110), sliced: true);
            bar.BorderScale = 0.8f;
            // The centres differ so that both fills start at the same left edge: -54 - 60 and 0 -
            // 114 are both -114.
            Mock.Pic(bar.Transform, ThemeAssets.ProgressFill, new Vector2(i == 0 ? 120 : 228, 30), new Vector2(i == 0 ? -54 : 0, 4), sliced: true, tint: Palette.StarYellow);
            Mock.Pic(badges, ThemeAssets.Star, new Vector2(76, 76), new Vector2(150, 62 - i * 110));
        }
        for (int i = 0; i < 6; i++)
            Mock.Pic(badges, Chapters.Badge(i + 7), new Vector2(60, 60), new Vector2(-410 + i * 100, -100));
    }

    /// <summary>
    /// The current flag only adds the ribbon and does not imply unlocked, so a current chapter
    /// needs both.
    /// </summary>
    private static void Row(RectTransform dialog, int chapter, string name, string levels, Vector2 at, bool unlocked, bool current = false)
    {
        // Index 1 is the unlocked look and 0 the locked one, here and for the frame.
        var light = Mock.Pic(dialog, Chapters.Lights[unlocked ? 1 : 0], new Vector2(760, 150), at + new Vector2(0, -150));
        _ = light;
        var window = Widgets.Element(dialog, "picture", new Vector2(700, 300), at);
        // The picture is 1244 tall in a window of 300; without the mask it would spill over the
        // other rows.
        window.GameObject.AddComponent<RectMask2D>();
        // D6 pads the number to six digits, so chapter 3 loads "Scenes/NewHome/000003".
        var picture = Mock.Pic(window, $"Scenes/NewHome/{chapter:D6}", new Vector2(700, 1244), new Vector2(0, -30));
        picture.PreserveAspect = false;
        if (!unlocked) picture.Color = new Color(0.55f, 0.58f, 0.66f, 1f);
        // Larger than the window by 60 both ways, so the frame reaches 30 past the picture on each
        // side.
        Mock.Pic(dialog, Chapters.Frames[unlocked ? 1 : 0], new Vector2(760, 360), at, sliced: true);
        Mock.Pic(dialog, Chapters.Badge(chapter), new Vector2(130, 130), at + new Vector2(-340, 150));
        var plate = Mock.Pic(dialog, ThemeAssets.Pill, new Vector2(520, 90), at + new Vector2(0, -130), sliced: true, tint: Palette.TextDark.WithAlpha(0.6f));
        Mock.Title(plate.Transform, name, new Vector2(-50, 4), 46, width: 360);
        Mock.Body(plate.Transform, levels, new Vector2(186, 2), 30, Palette.TextLight.WithAlpha(0.85f), 160);
        if (!unlocked) Mock.Pic(dialog, Chapters.Lock, new Vector2(170, 178), at + new Vector2(0, 20));
        if (current)
        {
            Mock.Ribbon(dialog, Common.RibbonOrange, "You are here", new Vector2(360, 120), at + new Vector2(220, 150), 36);
        }
    }
}
