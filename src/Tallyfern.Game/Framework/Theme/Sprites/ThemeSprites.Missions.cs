namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Missions and the daily treats: mission icons, the entry's plate, postcard, gift box, the daily eggs, the seven-day cells and the perfect-count crowns and gifts.</summary>
    public static class Missions
    {
        public const string ExtraWords = "Sprites/Missions/mission_extra_words";
        public const string Words = "Sprites/Missions/mission_words";
        public const string LongWords = "Sprites/Missions/mission_long_words";
        public const string SpecialLetter = "Sprites/Missions/mission_special_letter";
        public const string Postcard = "Sprites/Missions/mission_postcard";
        public const string Levels = "Sprites/Missions/mission_levels";
        /// <summary>The entry's icon while no mission runs.</summary>
        public const string Question = "Sprites/Missions/mission_question";

        /// <summary>Mission icons by id − 1: extra words, words, words of 4+ letters, special letter, postcards, levels.</summary>
        public static IReadOnlyList<string> Icons { get; } = [ExtraWords, Words, LongWords, SpecialLetter, Postcard, Levels];

        // The lower half of the mission entry (9-slice): running, and finished.
        public const string Plate = "Sprites/Missions/mission_plate";
        public const string PlateDone = "Sprites/Missions/mission_plate_done";

        /// <summary>The postcard that flies to the entry when postcard stars are collected.</summary>
        public const string PostcardCard = "Sprites/Missions/postcard";
        public const string GiftBox = "Sprites/Missions/gift_box";
        public const string GiftBoxOpen = "Sprites/Missions/gift_box_open";

        /// <summary>The nine eggs the daily bonus deals, in card order.</summary>
        public static IReadOnlyList<string> Eggs { get; } =
        [
            "Sprites/Missions/egg_1", "Sprites/Missions/egg_2", "Sprites/Missions/egg_3",
            "Sprites/Missions/egg_4", "Sprites/Missions/egg_5", "Sprites/Missions/egg_6",
            "Sprites/Missions/egg_7", "Sprites/Missions/egg_8", "Sprites/Missions/egg_9",
        ];
        /// <summary>A golden shell cracked open, cap tipped off.</summary>
        public const string EggCracked = "Sprites/Missions/egg_cracked";

        // A cell of a seven-day board (9-slice): a day still ahead, and a day reached (gold).
        public const string DayCell = "Sprites/Missions/day_cell";
        public const string DayCellDone = "Sprites/Missions/day_cell_done";

        /// <summary>The perfect-count crowns by crown level: 0 none yet (grey), 1 bronze, 2 silver, 3 gold.</summary>
        public static IReadOnlyList<string> Crowns { get; } =
            ["Sprites/Missions/crown_0", "Sprites/Missions/crown_1", "Sprites/Missions/crown_2", "Sprites/Missions/crown_3"];

        /// <summary>The perfect-count dialog's three gifts, in rising order.</summary>
        public static IReadOnlyList<string> Gifts { get; } = ["Sprites/Missions/gift_1", "Sprites/Missions/gift_2", "Sprites/Missions/gift_3"];
    }
}
