using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The entries of Home's side columns and one icon per play mode (each on its own coloured tile).</summary>
    public static class Entries
    {
        /// <summary>Opens the chapter list.</summary>
        public const string ChapterList = "Sprites/Entries/entry_chapters";
        public const string Cross = "Sprites/Entries/entry_cross";
        public const string Gamble = "Sprites/Entries/entry_gamble";
        public const string Boggle = "Sprites/Entries/entry_boggle";
        public const string Offer = "Sprites/Entries/entry_offer";
        public const string TeamChallenge = "Sprites/Entries/entry_team_challenge";
        /// <summary>The daily bonus egg in its nest.</summary>
        public const string GoldenEgg = "Sprites/Entries/golden_egg";

        public const string ModeFind = "Sprites/Entries/mode_find";
        public const string ModeMole = "Sprites/Entries/mode_mole";
        public const string ModeLine = "Sprites/Entries/mode_line";
        public const string ModeImagine = "Sprites/Entries/mode_imagine";
        public const string ModeNail = "Sprites/Entries/mode_nail";
        public const string ModeTooth = "Sprites/Entries/mode_tooth";
        public const string ModeSnake = "Sprites/Entries/mode_snake";
        public const string ModeBoggle = "Sprites/Entries/mode_boggle";
        /// <summary>The mode entry's picture for a mode that has none of its own.</summary>
        public const string ModeDefault = "Sprites/Entries/mode_default";

        /// <summary>The icon of a play mode (the home mode entry, the games list, the mode buttons).</summary>
        public static string ModeIcon(PlayMode mode) => mode switch
        {
            PlayMode.Find => ModeFind,
            PlayMode.Mole => ModeMole,
            PlayMode.Line => ModeLine,
            PlayMode.Imagine => ModeImagine,
            PlayMode.Nail => ModeNail,
            PlayMode.Tooth => ModeTooth,
            PlayMode.Snake => ModeSnake,
            PlayMode.Boggle => ModeBoggle,
            _ => ModeDefault,
        };
    }
}
