using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>What the dictionary dialog opens with: the words to define, in page order.</summary>
public sealed class DictionaryContext : DialogContextBase
{
    public DictionaryContext(string word) => Letters = [word];

    public DictionaryContext(List<string> words) => Letters = words;

    public List<string> Letters { get; }
}
