using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>One page of the dictionary dialog: the word as a heading, then its definition.</summary>
public sealed class DicItem : Behaviour
{
    public const float HeadwordSize = 60f;
    public static readonly Color HeadwordColor = Color.Hex("#333333");

    /// <summary>Space between the page's edges and its text.</summary>
    public const float PageMargin = 40f;

    /// <summary>The headword's line, from the page's top margin to where the definition starts.</summary>
    public const float HeadwordBlock = 84f;

    /// <summary>The definition; on a page without <see cref="wordText"/> it carries the headword too.</summary>
    public Text? text;

    /// <summary>The headword in a text of its own, so it can be set in the display font.</summary>
    public Text? wordText;

    public void SetData(string word)
    {
        if (text is null) return;
        var definition = DictionaryManager.Instance?.GetWordDefinition(word)?.Definition ?? "";
        if (wordText is not null)
        {
            wordText.Content = word ?? "";
            wordText.FontSize = HeadwordSize;
            wordText.Color = HeadwordColor;
            // Shown as typed: a definition never adds markup of its own.
            text.RichText = false;
            text.Content = definition;
            return;
        }
        text.RichText = true;
        text.Content = Compose(word ?? "", definition);
    }

    /// <summary>How tall the page's text runs from the page's top edge, margins included: what the box behind it must cover.</summary>
    public float ContentHeight
    {
        get
        {
            float body = text?.PreferredSize.Y ?? 0f;
            return PageMargin + (wordText is not null ? HeadwordBlock : 0f) + body + PageMargin;
        }
    }

    /// <summary>The heading's markup is ours; the word and definition are escaped so they cannot add any.</summary>
    public static string Compose(string word, string definition) =>
        "<size=60><color=#333333>" + PlainText.Sanitize(word) + "</color></size>\n" + PlainText.Sanitize(definition);
}
