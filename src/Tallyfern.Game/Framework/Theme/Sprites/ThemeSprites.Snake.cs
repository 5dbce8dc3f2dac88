namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Snake: the head (facing up the track), a body piece, word blocks, food, walls, the finish line and a track tile.</summary>
    public static class Snake
    {
        public const string Head = "Sprites/Snake/snake_head";
        public const string Body = "Sprites/Snake/snake_body";

        /// <summary>A word block by state: 0 normal, 1 matched, 2 missed (9-slice).</summary>
        public static IReadOnlyList<string> Blocks { get; } = ["Sprites/Snake/snake_block", "Sprites/Snake/snake_block_matched", "Sprites/Snake/snake_block_missed"];

        public const string Food = "Sprites/Snake/snake_food";
        /// <summary>A wall between lanes (9-slice lengthwise).</summary>
        public const string Bar = "Sprites/Snake/snake_bar";
        /// <summary>The chequered finish line (9-slice).</summary>
        public const string Finish = "Sprites/Snake/snake_finish";
        /// <summary>A square of grass that repeats down the track.</summary>
        public const string Track = "Sprites/Snake/snake_track";
    }
}
