namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Tooth: the teeth and their faces, the gum, the word plate, the pincer carriage, and the tutorial's frames.</summary>
    public static class Tooth
    {
        /// <summary>A tooth by state: 0 in place, 1 pulled out.</summary>
        public static IReadOnlyList<string> Teeth { get; } = ["Sprites/Tooth/tooth", "Sprites/Tooth/tooth_pulled"];

        public const string FaceHappy = "Sprites/Tooth/tooth_face_happy";
        public const string FaceCry = "Sprites/Tooth/tooth_face_cry";
        public const string FaceFail = "Sprites/Tooth/tooth_face_fail";
        /// <summary>The gum the teeth stand in (9-slice).</summary>
        public const string Gum = "Sprites/Tooth/tooth_gum";

        /// <summary>The word plate by state: 0 normal, 1 picked (9-slice).</summary>
        public static IReadOnlyList<string> Plates { get; } = ["Sprites/Tooth/tooth_plate", "Sprites/Tooth/tooth_plate_picked"];

        public const string Carriage = "Sprites/Tooth/pincer_carriage";
        /// <summary>The pincer's arm hanging from the carriage (9-slice lengthwise).</summary>
        public const string Arm = "Sprites/Tooth/pincer_arm";
        public const string JawLeft = "Sprites/Tooth/pincer_jaw_left";
        public const string JawRight = "Sprites/Tooth/pincer_jaw_right";
        /// <summary>A streak behind a pulled tooth (white: tint it).</summary>
        public const string Trail = "Sprites/Tooth/trail";

        /// <summary>The tutorial's tilting phone, frame by frame (tilted left, level, tilted right).</summary>
        public static IReadOnlyList<string> PhoneFrames { get; } = ["Sprites/Tooth/guide_phone_1", "Sprites/Tooth/guide_phone_2", "Sprites/Tooth/guide_phone_3"];
        /// <summary>The tutorial's tapping hand: up, then pressing.</summary>
        public static IReadOnlyList<string> TapFrames { get; } = ["Sprites/Tooth/guide_tap_1", "Sprites/Tooth/guide_tap_2"];
    }
}
