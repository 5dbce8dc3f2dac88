namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>
    /// Whac-a-mole. The mole rises between <see cref="HoleBack"/> and <see cref="HoleFront"/>; its eyes, laughing
    /// face, paws and dizzy marks are laid over <see cref="Body"/>, whose head is at its top.
    /// </summary>
    public static class WhacAMole
    {
        public const string HoleBack = "Sprites/WhacAMole/mole_hole";
        public const string HoleFront = "Sprites/WhacAMole/mole_hole_front";
        public const string Body = "Sprites/WhacAMole/mole_body";
        public const string Eyes = "Sprites/WhacAMole/mole_eyes";
        public const string FaceLaugh = "Sprites/WhacAMole/mole_face_laugh";
        public const string Hands = "Sprites/WhacAMole/mole_hands";
        /// <summary>A dizzy swirl; the same picture serves both sides.</summary>
        public const string Dizzy = "Sprites/WhacAMole/mole_dizzy";
        public const string Mallet = "Sprites/WhacAMole/mallet";
    }
}
