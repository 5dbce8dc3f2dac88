using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>One page of the dictionary dialog: the word as a heading, then its definition.</summary>
public sealed class DicItem : Behaviour
{
    public Text? text;

    public void SetData(string word)
    {
        if (text is null) return;
        var definition = DictionaryManager.Instance?.GetWordDefinition(word)?.Definition ?? "";
        text.RichText = true;
        text.Content = Compose(word, definition);
    }

    /// <summary>The heading's markup is ours; the word and definition are escaped so they cannot add any.</summary>
    public static string Compose(string word, string definition) =>
        "<size=60><color=#333333>" + PlainText.Sanitize(word) + "</color></size>\n" + PlainText.Sanitize(definition);
}
