using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>
/// Finds every possible level: a common word of 3 to 7 letters gives the pan, and every common word those
/// letters can form is an answer. Extra formable words stay extra words.
/// </summary>
internal sealed class CandidateFinder
{
    private readonly Dictionary<string, List<LexiconEntry>> answersByKey = new(StringComparer.Ordinal);

    public CandidateFinder(Lexicon lexicon)
    {
        foreach (var entry in lexicon.Entries.Where(e => e.CanBeAnswer))
        {
            var key = LetterSet.KeyOf(entry.Word);
            if (!answersByKey.TryGetValue(key, out var list))
            {
                answersByKey[key] = list = [];
            }

            list.Add(entry);
        }
    }

    /// <summary>One candidate per distinct letter set, with raw (unscaled) scores.</summary>
    public IEnumerable<(string Key, List<(LexiconEntry Entry, double Score)> Answers)> Find()
    {
        foreach (var key in answersByKey.Keys.Where(k => k.Length >= Lexicon.MinAnswerLength).Order(StringComparer.Ordinal))
        {
            var answers = new List<(LexiconEntry, double)>();
            foreach (var sub in LetterSet.SubKeys(key, Lexicon.MinAnswerLength).Order(StringComparer.Ordinal))
            {
                if (answersByKey.TryGetValue(sub, out var words))
                {
                    answers.AddRange(words.Select(w => (w, AnswerScoring.Score(w, key.Length))));
                }
            }

            yield return (key, answers);
        }
    }

    /// <summary>True when adding the extra letters lets the pan spell some answer-pool word that needs them.</summary>
    public bool ExtraLettersFormWords(string key, string extra)
    {
        var all = LetterSet.KeyOf(key + extra);
        foreach (var sub in LetterSet.SubKeys(all, Lexicon.MinAnswerLength))
        {
            if (!LetterSet.CanForm(sub, key) && answersByKey.ContainsKey(sub))
            {
                return true;
            }
        }

        return false;
    }
}
