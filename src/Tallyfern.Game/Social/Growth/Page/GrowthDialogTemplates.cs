/*
 * Builds the experience-level dialog and the medal-rules dialog in code and registers a builder
 * for each under its template path. The two builders work differently: BuildLevels writes its
 * final texts and marks the player's row while building, whereas BuildRules lays out empty rows
 * and hands their parts to MedalRuleDialog by medal index. Rows are placed by fixed offsets from
 * the centre, so the frame sizes and the row counts depend on each other.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Social.League.RankList.RankListKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>Registers the growth page's two dialogs: the experience levels and the medal rules.</summary>
public static class GrowthDialogTemplates
{
    public static void Register(Runtime runtime)
    {
        Add(runtime, AchievementLevelDialog.TemplateName, BuildLevels);
        Add(runtime, MedalRuleDialog.TemplateName, BuildRules);
    }

    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        // TemplateFolder is used as a format string, with the dialog name as its argument.
        var path = string.Format(CultureInfo.InvariantCulture, DialogManager.TemplateFolder, name);
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    private static GameObject BuildLevels()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<AchievementLevelDialog>(AchievementLevelDialog.TemplateName, new Vector2(900f, 1180f), "Levels");
        dialog.closeButton = close;
        // The clamp makes sure that one row is marked even if the stored level lies outside the
        // list. The mark is set during the build, and AchievementLevelDialog does not move it
        // afterwards.
        int own = Math.Clamp(UserGrowthController.UserLevel(0), 1, UserGrowthController.MaxUserLevel);
        for (int level = 1; level <= UserGrowthController.MaxUserLevel; level++)
        {
            // Rows 90 high at steps of 100 leave gaps of 10. Level 1 sits at 412 and level 10 at
            // -488; an eleventh at -588 would reach -633, beyond half the frame height of 1180.
            float y = 412f - (level - 1) * 100f;
            var row = Pinned(view.GameObject, "Level" + level, Centre, new Vector2(0f, y), new Vector2(780f, 90f));
            var bg = row.AddComponent<Image>();
            bg.Sprite = DialogKit.Sprite(level == own ? L.RowMine : ThemeAssets.PanelInset);
            bg.Type = ImageType.Sliced;
            var badge = Picture(row, "Badge", L.LevelBadge, new Vector2(-330f, 0f), new Vector2(80f, 80f));
            badge.PreserveAspect = true;
            Contrast.OutlineOn(Title(badge.GameObject, "Number", level.ToString(CultureInfo.InvariantCulture), 36f, Vector2.Zero, new Vector2(60f, 50f)), Palette.Info);
            Line(row, "Title", UserGrowthController.GetUserTitle(level), 38f, Palette.TextDark, new Vector2(-60f, 0f), new Vector2(380f, 60f));
            Line(row, "Experience", UserGrowthController.GetExperienceByLevel(level).ToString(CultureInfo.InvariantCulture) + " XP", TypeScale.Caption,
                Palette.TextBody, new Vector2(260f, 0f), new Vector2(200f, 60f), TextAnchor.MiddleRight, bold: false);
        }
        return root;
    }

    private static GameObject BuildRules()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<MedalRuleDialog>(MedalRuleDialog.TemplateName, new Vector2(920f, 1370f), "Medals");
        dialog.closeButton = close;
        for (int i = 0; i < GrowthMedalWall.MedalCount; i++)
        {
            // Medal 0 sits at 490 and medal 7 at 490 - 7 * 150 = -560. With a height of 140 the
            // last row ends at -630, within half the frame height of 1370.
            float y = 490f - i * 150f;
            var row = Pinned(view.GameObject, "Medal" + (i + 1), Centre, new Vector2(0f, y), new Vector2(820f, 140f));
            var bg = row.AddComponent<Image>();
            bg.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
            bg.Type = ImageType.Sliced;
            // The index i is the medal's place in GrowthMedalWall's table, so the sprites in
            // L.Achievements and the dialog's arrays must follow the same order and hold at least
            // MedalCount entries.
            dialog.icons[i] = Picture(row, "Icon", L.Achievements[i], new Vector2(-340f, 0f), new Vector2(110f, 110f));
            dialog.icons[i]!.PreserveAspect = true;
            // The name, the rule and the count keep clear of the row's rounded rim.
            dialog.nameTexts[i] = Line(row, "Name", "", 36f, Palette.TextDark, new Vector2(-30f, 36f), new Vector2(500f, 50f));
            dialog.messageTexts[i] = Line(row, "Message", "", TypeScale.Small, Palette.TextBody, new Vector2(20f, 2f), new Vector2(600f, 44f), bold: false);
            var track = Picture(row, "Track", ThemeAssets.Pill, new Vector2(-120f, -44f), new Vector2(dialog.progressWidth, 22f), sliced: true);
            track.Color = Palette.Shadow;
            // The bar's x is the track's left edge, and the pivot set below puts the bar's own
            // left edge there, so a change of width moves only the right end. With a width of 400,
            // both would start at -120 - 200 = -320.
            var bar = Picture(row, "Bar", ThemeAssets.Pill, new Vector2(-120f - dialog.progressWidth / 2f, -44f), new Vector2(dialog.progressWidth, 22f), sliced: true);
            bar.RectTransform!.Pivot = new Vector2(0f, 0.5f);
            bar.Color = Palette.Accent;
            dialog.progressImages[i] = bar;
            dialog.progressTexts[i] = Line(row, "Progress", "", TypeScale.Caption, Palette.TextDark, new Vector2(276f, -40f), new Vector2(180f, 50f), TextAnchor.MiddleRight);
        }
        return root;
    }
}
