namespace Tallyfern.Content.Levels;

/// <summary>One answer of a level being built: the word in upper case and its rating.</summary>
internal sealed record DraftAnswer(string Word, int Score);
