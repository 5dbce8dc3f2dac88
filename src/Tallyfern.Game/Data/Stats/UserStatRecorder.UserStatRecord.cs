/*
 * Holds the running answer statistics of one level order and moves them to and from JSON. The
 * recorder raises the current counts as the player errs or takes a hint, and its Correct method
 * moves those that apply onto the answer just found and zeroes them, so they hold only what is not
 * charged yet. Stored keys come from nameof, so renaming a field also renames its key, and
 * ReadFrom then throws on files written earlier.
 */
using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Stats;

public sealed partial class UserStatRecorder
{
    /// <summary>The answer statistics of one level order, kept in its own file so a restart resumes them.</summary>
    public sealed class UserStatRecord : ICacheRecord<UserStatRecord>
    {
        /// <summary>Wrong words are counted by length 1 to 7; the stored layout has exactly this many counts.</summary>
        public const int LengthSlots = 7;

        public int currentLevel;
        public int currentIllegals;
        /// <summary>
        /// Index is word length minus one: a wrong four-letter word raises index 3, and the next
        /// four-letter answer found takes that count and sets it back to 0.
        /// </summary>
        public int[] currentIllegalsByLength = new int[LengthSlots];
        public int currentUseHints;
        public int currentUseBigHints;
        public int currentUseBombs;
        public int currentUseAnswers;
        /// <summary>
        /// The player's side of each match. It is 0 in a new record until Finish sets it, and
        /// scores asked for before that are computed from 0.
        /// </summary>
        public float userAbility;
        /// <summary>
        /// The number the next found answer receives. Correct raises it and copies it to the
        /// preferences, where the next new record starts from it.
        /// </summary>
        public int startWordOrder;
        public List<UserStatRecordItem> currentRecords = new();

        public static string RecordTag => "UserStatRecord";

        public void WriteTo(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(currentLevel), currentLevel);
            writer.WriteNumber(nameof(currentIllegals), currentIllegals);
            writer.WriteStartArray(nameof(currentIllegalsByLength));
            foreach (int count in currentIllegalsByLength) writer.WriteNumberValue(count);
            writer.WriteEndArray();
            writer.WriteNumber(nameof(currentUseHints), currentUseHints);
            writer.WriteNumber(nameof(currentUseBigHints), currentUseBigHints);
            writer.WriteNumber(nameof(currentUseBombs), currentUseBombs);
            writer.WriteNumber(nameof(currentUseAnswers), currentUseAnswers);
            writer.WriteNumber(nameof(userAbility), userAbility);
            writer.WriteNumber(nameof(startWordOrder), startWordOrder);
            writer.WriteStartArray(nameof(currentRecords));
            foreach (var item in currentRecords) item.WriteTo(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        public static UserStatRecord ReadFrom(JsonElement e)
        {
            var byLength = e.GetProperty(nameof(currentIllegalsByLength));
            // The recorder indexes this array with slots 0 to 6 and relies on its length, so a
            // shorter stored array must be refused here.
            if (byLength.GetArrayLength() != LengthSlots)
                throw new JsonException($"{nameof(currentIllegalsByLength)} holds {byLength.GetArrayLength()} counts, not {LengthSlots}");
            var record = new UserStatRecord
            {
                currentLevel = e.GetProperty(nameof(currentLevel)).GetInt32(),
                currentIllegals = e.GetProperty(nameof(currentIllegals)).GetInt32(),
                currentIllegalsByLength = byLength.EnumerateArray().Select(v => v.GetInt32()).ToArray(),
                currentUseHints = e.GetProperty(nameof(currentUseHints)).GetInt32(),
                currentUseBigHints = e.GetProperty(nameof(currentUseBigHints)).GetInt32(),
                currentUseBombs = e.GetProperty(nameof(currentUseBombs)).GetInt32(),
                currentUseAnswers = e.GetProperty(nameof(currentUseAnswers)).GetInt32(),
                userAbility = e.GetProperty(nameof(userAbility)).GetSingle(),
                startWordOrder = e.GetProperty(nameof(startWordOrder)).GetInt32(),
            };
            foreach (var item in e.GetProperty(nameof(currentRecords)).EnumerateArray())
                record.currentRecords.Add(UserStatRecordItem.ReadFrom(item));
            return record;
        }
    }
}
