namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Nail it: the plank, the nail and its word plate in three looks. The hammer is <see cref="ThemeAssets.Hammer"/>.</summary>
    public static class NailIt
    {
        /// <summary>The plank the nails stand in (9-slice).</summary>
        public const string Board = "Sprites/NailIt/nail_board";
        public const string Shadow = "Sprites/NailIt/nail_shadow";

        /// <summary>A nail by state: 0 standing, 1 driven in (right), 2 bent (wrong). All three share one size.</summary>
        public static IReadOnlyList<string> Nails { get; } = ["Sprites/NailIt/nail_standing", "Sprites/NailIt/nail_driven", "Sprites/NailIt/nail_bent"];

        /// <summary>The word plate by state: 0 standing, 1 right, 2 wrong (9-slice).</summary>
        public static IReadOnlyList<string> Plates { get; } = ["Sprites/NailIt/nail_plate", "Sprites/NailIt/nail_plate_right", "Sprites/NailIt/nail_plate_wrong"];
    }
}
