namespace Tallyfern.Content.Words;

/// <summary>What the generators know about one vocabulary word.</summary>
/// <param name="Size">Its SCOWL size: 10 for the most common words, up to 60 for the rarest the game accepts.</param>
/// <param name="CorpusCount">How often its lemma was seen in WordNet's tagged corpus (0 when unknown).</param>
/// <param name="Definition">Its short plain definition, or none when WordNet has no clean one.</param>
/// <param name="IsInflection">The word is a form of another lemma ("cats" of "cat").</param>
/// <param name="CanBeAnswer">Common, spelled the same in every dialect, defined, and fit for a family game.</param>
internal sealed record LexiconEntry(string Word, int Size, int CorpusCount, string? Definition, bool IsInflection, bool CanBeAnswer);
