namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The three chests in their three looks, the plates the home chests stand on, and the opening dialog's backgrounds.</summary>
    public static class Chests
    {
        public const string LevelClosed = "Sprites/Chests/chest_level_closed";
        public const string LevelOpening = "Sprites/Chests/chest_level_opening";
        public const string LevelOpen = "Sprites/Chests/chest_level_open";
        public const string WordClosed = "Sprites/Chests/chest_word_closed";
        public const string WordOpening = "Sprites/Chests/chest_word_opening";
        public const string WordOpen = "Sprites/Chests/chest_word_open";
        public const string ChapterClosed = "Sprites/Chests/chest_chapter_closed";
        public const string ChapterOpening = "Sprites/Chests/chest_chapter_opening";
        public const string ChapterOpen = "Sprites/Chests/chest_chapter_open";

        /// <summary>Closed chests by kind: 0 level, 1 word (or star), 2 chapter; the lock dialog uses the first two.</summary>
        public static IReadOnlyList<string> Closed { get; } = [LevelClosed, WordClosed, ChapterClosed];
        /// <summary>Chests lifting their lid, by kind (the wobble before a chest opens).</summary>
        public static IReadOnlyList<string> Opening { get; } = [LevelOpening, WordOpening, ChapterOpening];
        /// <summary>Open chests by kind.</summary>
        public static IReadOnlyList<string> Open { get; } = [LevelOpen, WordOpen, ChapterOpen];

        public const string PlateLocked = "Sprites/Chests/chest_plate_locked";
        public const string PlateReady = "Sprites/Chests/chest_plate_ready";
        /// <summary>A home chest's plate by state: 0 locked, 1 ready to open.</summary>
        public static IReadOnlyList<string> Plates { get; } = [PlateLocked, PlateReady];

        /// <summary>A flat ellipse of light that stretches across a ready chest (white: tint it).</summary>
        public const string LightStrip = "Sprites/Chests/chest_light_strip";
        /// <summary>A striped fill for chest and mission bars (9-slice, white: tint it).</summary>
        public const string ProgressFillStripes = "Sprites/Chests/progress_fill_stripes";

        public const string PageBackground = "Sprites/Chests/chest_page_bg";
        public const string PageBackgroundChapter = "Sprites/Chests/chest_page_bg_chapter";
        /// <summary>The opening dialog's full-screen background: 0 a level or word chest, 1 the chapter chest.</summary>
        public static IReadOnlyList<string> PageBackgrounds { get; } = [PageBackground, PageBackgroundChapter];
    }
}
