using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Words;

/// <summary>A word of the vocabulary with its letter mask, which rules most candidates out before comparing text.</summary>
public sealed class VocabularyWord
{
    public VocabularyWord(string word)
    {
        Word = word;
        Mask = StringUtil.GetMask(word);
    }

    public string Word { get; }

    public int Mask { get; }
}
