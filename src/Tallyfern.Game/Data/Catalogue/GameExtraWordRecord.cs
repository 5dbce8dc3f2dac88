using System.Text.Json;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>One extra word the player has found, with the order it was found in.</summary>
public sealed class GameExtraWordRecord
{
    public int Level;

    public string Word = "";

    /// <summary>The word's letter mask, a quick first test before comparing words.</summary>
    public int Mask;

    /// <summary>Stays false.</summary>
    public bool Received;

    internal void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(Level), Level);
        writer.WriteString(nameof(Word), Word);
        writer.WriteNumber(nameof(Mask), Mask);
        writer.WriteBoolean(nameof(Received), Received);
        writer.WriteEndObject();
    }

    internal static GameExtraWordRecord ReadFrom(JsonElement e) => new()
    {
        Level = e.GetProperty(nameof(Level)).GetInt32(),
        Word = e.GetProperty(nameof(Word)).GetString() ?? throw new JsonException("a word is null"),
        Mask = e.GetProperty(nameof(Mask)).GetInt32(),
        Received = e.GetProperty(nameof(Received)).GetBoolean(),
    };
}
