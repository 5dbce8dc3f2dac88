namespace Tallyfern.Game.Data.Words;

/// <summary>A word as the caller passed it, with its definition as plain text.</summary>
public sealed record WordDefinition(string Word, string Definition);
