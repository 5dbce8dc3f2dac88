using System.Globalization;

namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The chapter map: picture frames of its rows, their lights, the lock, the path between rows, and a badge per chapter.</summary>
    public static class Chapters
    {
        // Gold for an open chapter, steel for a locked one (9-slice, hollow: the chapter picture shows through).
        public const string Frame = "Sprites/Chapters/chapter_frame";
        public const string FrameLocked = "Sprites/Chapters/chapter_frame_locked";
        public const string Light = "Sprites/Chapters/chapter_light";
        public const string LightLocked = "Sprites/Chapters/chapter_light_locked";
        /// <summary>A padlock on a dark disc, over a locked chapter's picture.</summary>
        public const string Lock = "Sprites/Chapters/chapter_lock";
        /// <summary>Dots of the path between two rows (9-slice, white: tint it).</summary>
        public const string Path = "Sprites/Chapters/chapter_path";

        /// <summary>Row frames by state: 0 locked, 1 unlocked.</summary>
        public static IReadOnlyList<string> Frames { get; } = [FrameLocked, Frame];
        /// <summary>Row lights by state: 0 locked, 1 unlocked.</summary>
        public static IReadOnlyList<string> Lights { get; } = [LightLocked, Light];

        /// <summary>The numbered badge of a chapter, "{0:D3}" its id from 1; every chapter of "Levels/chapters" has one.</summary>
        public const string BadgeFormat = "Sprites/Chapters/chapter_badge_{0:D3}";

        /// <summary>The badge of chapter <paramref name="id"/> (from 1). Builds the path: look it up once per screen.</summary>
        public static string Badge(int id) => string.Format(CultureInfo.InvariantCulture, BadgeFormat, id);
    }
}
