/*
 * Turns level drafts and chapter plans into JSON text, and a shipped level's JSON object back into
 * a draft. The three array methods each pass a callback to Write, which owns the stream and the
 * writer and returns the finished string; LevelArray hands its drafts on to WriteLevel. ReadLevel
 * and WriteLevel mirror each other: an optional property left out when writing takes its default
 * when reading, so a change to one needs the matching change in the other. LevelsCommand wraps
 * level and index text before saving, while chapter text is saved as it is.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallyfern.Content.Levels;

/// <summary>Writes levels, indexes and chapters as the game's readers expect them, and reads shipped levels back.</summary>
internal static class LevelJson
{
    /// <summary>A shipped level as a draft that writes back to the same text.</summary>
    public static LevelDraft ReadLevel(JsonObject level)
    {
        // Letters, answers, id and difficulty must be present, or reading throws; the other
        // properties may be absent and fall back to false, zero or null. The key is rebuilt from
        // the lower-cased letters, because the JSON does not hold it.
        var letters = (string)level["letters"]!;
        var draft = new LevelDraft
        {
            Key = LetterSet.KeyOf(letters.ToLowerInvariant()),
            Answers = level["answers"]!.AsObject().Select(a => new DraftAnswer(a.Key, a.Value!.GetValue<int>())).ToList(),
            Letters = letters,
            Id = level["id"]!.GetValue<int>(),
            Difficulty = level["difficulty"]!.GetValue<int>(),
            IsGuide = level["is_guide_level"]?.GetValue<bool>() ?? false,
            GuideWords = level["guide_words"]?.AsArray().Select(w => (string)w!).ToList(),
            FrozenLetters = (string?)level["frozen_letters"],
            Bonus = level["bonus"]?.AsObject().ToDictionary(b => b.Key, b => b.Value!.AsArray().Select(t => t!.GetValue<int>()).ToArray()),
            RandomCount = level["random_count"]?.GetValue<int>() ?? 0,
            ObstructLetters = (string?)level["obstruct_letters"],
        };
        // The kind is not stored, so it is inferred from the properties, and the first match wins:
        // with both frozen_letters and a random_count of 2 the level reads as Chains. WriteLevel
        // looks at the properties and not at Special, so both would still be written back.
        draft.Special = draft.FrozenLetters is not null ? SpecialKind.Chains
            : draft.Bonus is not null ? SpecialKind.GivenLetter
            : draft.RandomCount > 0 ? SpecialKind.RandomDecoys
            : draft.ObstructLetters is not null ? SpecialKind.FixedDecoys
            : SpecialKind.None;
        return draft;
    }

    public static string LevelArray(IEnumerable<LevelDraft> levels) => Write(writer =>
    {
        writer.WriteStartArray();
        foreach (var level in levels)
        {
            WriteLevel(writer, level);
        }

        writer.WriteEndArray();
    });

    public static string IndexArray(IEnumerable<LevelDraft> levels) => Write(writer =>
    {
        writer.WriteStartArray();
        foreach (var level in levels)
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", level.Id);
            writer.WriteNumber("group", level.Group);
            writer.WriteNumber("difficulty", level.Difficulty);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    });

    public static string ChapterArray(IEnumerable<ChapterPlan> chapters) => Write(writer =>
    {
        writer.WriteStartArray();
        foreach (var chapter in chapters)
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", chapter.Id);
            writer.WriteString("name", chapter.Name);
            writer.WriteNumber("unlockStar", chapter.UnlockStar);
            writer.WriteNumber("totalStar", chapter.TotalStar);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }, indented: true);

    private static void WriteLevel(Utf8JsonWriter writer, LevelDraft level)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", level.Id);
        if (level.IsGuide)
        {
            writer.WriteBoolean("is_guide_level", true);
        }

        writer.WriteString("letters", level.Letters);
        if (level.FrozenLetters is not null)
        {
            writer.WriteString("frozen_letters", level.FrozenLetters);
        }

        if (level.GuideWords is not null)
        {
            writer.WriteStartArray("guide_words");
            foreach (var word in level.GuideWords)
            {
                writer.WriteStringValue(word);
            }

            writer.WriteEndArray();
        }

        if (level.Bonus is not null)
        {
            writer.WriteStartObject("bonus");
            // A dictionary promises no order, so the words are sorted to give the same text on
            // each run.
            foreach (var (word, types) in level.Bonus.OrderBy(b => b.Key, StringComparer.Ordinal))
            {
                writer.WriteStartArray(word);
                foreach (var type in types)
                {
                    writer.WriteNumberValue(type);
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }

        writer.WriteStartObject("answers");
        // Answers keep the order of the list, which ReadLevel takes over from the JSON object.
        foreach (var answer in level.Answers)
        {
            writer.WriteNumber(answer.Word, answer.Score);
        }

        writer.WriteEndObject();
        if (level.RandomCount > 0)
        {
            writer.WriteNumber("random_count", level.RandomCount);
        }

        if (level.ObstructLetters is not null)
        {
            writer.WriteString("obstruct_letters", level.ObstructLetters);
        }

        writer.WriteNumber("difficulty", level.Difficulty);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The writer's default encoder escapes non-ASCII characters, so the result is pure ASCII, as
    /// LevelTextWrapping.Wrap demands.
    /// </summary>
    private static string Write(Action<Utf8JsonWriter> write, bool indented = false)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending bytes into the buffer, so the buffer may be
        // read only after this block.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            write(writer);
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + (indented ? "\n" : "");
    }
}
