namespace Tallyfern.Content.Words;

/// <summary>One lemma of one part of speech: its synsets, most frequent sense first.</summary>
internal sealed record WordNetLemma(PartOfSpeech Pos, long[] SynsetOffsets, int TaggedSenses);
