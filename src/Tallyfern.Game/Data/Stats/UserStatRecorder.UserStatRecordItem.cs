/*
 * Carries the tally for one answer of a level, from which GetRecordScore works out the rating
 * match. An item starts with only its word and score; Correct adds the pending counts when the
 * answer is found, while big hints and bombs are charged to it directly. WriteTo and ReadFrom
 * store it inside its record's JSON.
 */
using System.Text.Json;

namespace Tallyfern.Game.Data.Stats;

public sealed partial class UserStatRecorder
{
    /// <summary>How one answer of the level was solved: the wrong words and props charged to it, and when it was found.</summary>
    public sealed class UserStatRecordItem
    {
        public string answer = "";
        /// <summary>
        /// The answer's side of the Elo match: when it equals the player's rating the expected
        /// result is 0.5, so a clean find gains half of K and a lost one costs half.
        /// </summary>
        public float score;
        public int illegals;
        public int useHints;
        public int useBigHints;
        public int useBombs;
        public int useAnswers;
        /// <summary>
        /// Correct adds counts only while this is false, so an answer takes them once. A record
        /// whose items are all true is not resumed.
        /// </summary>
        public bool completed;
        public int inputWordOrder;

        /// <summary>Any prop at all charged to the answer makes it a lost match.</summary>
        public bool HasProps => useHints > 0 || useBigHints > 0 || useBombs > 0 || useAnswers > 0;

        internal void WriteTo(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(answer), answer);
            writer.WriteNumber(nameof(score), score);
            writer.WriteNumber(nameof(illegals), illegals);
            writer.WriteNumber(nameof(useHints), useHints);
            writer.WriteNumber(nameof(useBigHints), useBigHints);
            writer.WriteNumber(nameof(useBombs), useBombs);
            writer.WriteNumber(nameof(useAnswers), useAnswers);
            writer.WriteBoolean(nameof(completed), completed);
            writer.WriteNumber(nameof(inputWordOrder), inputWordOrder);
            writer.WriteEndObject();
        }

        internal static UserStatRecordItem ReadFrom(JsonElement e) => new()
        {
            answer = e.GetProperty(nameof(answer)).GetString() ?? throw new JsonException("answer is null"),
            score = e.GetProperty(nameof(score)).GetSingle(),
            illegals = e.GetProperty(nameof(illegals)).GetInt32(),
            useHints = e.GetProperty(nameof(useHints)).GetInt32(),
            useBigHints = e.GetProperty(nameof(useBigHints)).GetInt32(),
            useBombs = e.GetProperty(nameof(useBombs)).GetInt32(),
            useAnswers = e.GetProperty(nameof(useAnswers)).GetInt32(),
            completed = e.GetProperty(nameof(completed)).GetBoolean(),
            inputWordOrder = e.GetProperty(nameof(inputWordOrder)).GetInt32(),
        };
    }
}
