namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The picture games (Find word, Pic2Word, Lenovo): cards, the connection dot, the answer buttons, the drop zone (9-slice but the dot).</summary>
    public static class PictureGames
    {
        /// <summary>A white photo card; the picture fills its inset window.</summary>
        public const string PictureFrame = "Sprites/PictureGames/pic_frame";
        public const string WordFrame = "Sprites/PictureGames/word_frame";
        public const string ConnectDot = "Sprites/PictureGames/connect_dot";

        /// <summary>An answer button by state: 0 normal, 1 right, 2 wrong.</summary>
        public static IReadOnlyList<string> ChoiceButtons { get; } =
            ["Sprites/PictureGames/choice_button", "Sprites/PictureGames/choice_button_right", "Sprites/PictureGames/choice_button_wrong"];

        /// <summary>Where a piece is dropped: a dashed, translucent white zone.</summary>
        public const string PieceTarget = "Sprites/PictureGames/piece_target";
    }
}
