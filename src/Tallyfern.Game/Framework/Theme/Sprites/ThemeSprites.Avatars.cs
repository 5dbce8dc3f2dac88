namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Round avatars: the head shown until a picture loads, and animal faces for computer opponents.</summary>
    public static class Avatars
    {
        public const string Default = "Sprites/Avatars/avatar_default";

        /// <summary>Eight animal faces (fox, owl, cat, bear, panda, frog, rabbit, penguin), for opponents and players without a picture.</summary>
        public static IReadOnlyList<string> Animals { get; } =
        [
            "Sprites/Avatars/avatar_fox", "Sprites/Avatars/avatar_owl", "Sprites/Avatars/avatar_cat", "Sprites/Avatars/avatar_bear",
            "Sprites/Avatars/avatar_panda", "Sprites/Avatars/avatar_frog", "Sprites/Avatars/avatar_rabbit", "Sprites/Avatars/avatar_penguin",
        ];
    }
}
