namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The Gamble mode: its night-blue board, progress dots, the arrows of a new word, the sword transition and the reward ladder.</summary>
    public static class Gamble
    {
        /// <summary>The board behind the answer line (9-slice, gold rim).</summary>
        public const string Board = "Sprites/Gamble/gamble_board";
        public const string DotOn = "Sprites/Gamble/gamble_dot_on";
        public const string DotOff = "Sprites/Gamble/gamble_dot_off";
        /// <summary>A double chevron that sweeps across the board (white: tint it).</summary>
        public const string Arrow = "Sprites/Gamble/gamble_arrow";
        /// <summary>A sword pointing right; mirror it for the other side of the transition.</summary>
        public const string Sword = "Sprites/Gamble/sword";
        // The reward ladder's rows (9-slice) and the flag at the current one.
        public const string LadderRow = "Sprites/Gamble/ladder_row";
        public const string LadderRowCurrent = "Sprites/Gamble/ladder_row_current";
        public const string LadderFlag = "Sprites/Gamble/ladder_flag";
    }
}
