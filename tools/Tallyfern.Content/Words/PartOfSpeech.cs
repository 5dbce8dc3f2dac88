namespace Tallyfern.Content.Words;

/// <summary>The four WordNet files, in the order a tie between them is settled.</summary>
internal enum PartOfSpeech
{
    Noun,
    Verb,
    Adjective,
    Adverb,
}
