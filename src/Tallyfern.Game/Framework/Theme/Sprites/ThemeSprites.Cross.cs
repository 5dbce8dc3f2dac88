namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The daily crossword: its paper board and square cells (all 9-slice). Its seven-day streak uses <see cref="Missions.DayCell"/>.</summary>
    public static class Cross
    {
        public const string Board = "Sprites/Cross/cross_board";
        /// <summary>A cell showing its letter.</summary>
        public const string Cell = "Sprites/Cross/cross_cell";
        /// <summary>A cell whose letter a hint revealed.</summary>
        public const string CellHint = "Sprites/Cross/cross_cell_hint";
        /// <summary>A cell still waiting for its letter (translucent).</summary>
        public const string CellEmpty = "Sprites/Cross/cross_cell_empty";
        /// <summary>The Cross scene's background picture.</summary>
        public const string Background = "Scenes/Game/cross_game_bg";
    }
}
