using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>A row of the extra-word list: the word, and a tap that opens its definition when the dictionary has one.</summary>
public sealed class ExtraWordItem : Behaviour
{
    public const string DictionaryDialogName = "DictionaryDialog";

    public Text? wordText;
    public Button? clickButton;
    public string word = "";

    private bool _listening;

    public void SetData(string word)
    {
        this.word = word ?? "";
        if (wordText is not null) wordText.Content = this.word;
        // A reused row keeps one listener, so a tap opens one dialog.
        if (clickButton is null || _listening) return;
        clickButton.OnClick.AddListener(OnClick);
        _listening = true;
    }

    private void OnClick()
    {
        if (DictionaryManager.Instance?.GetWordDefinition(word) is null) return;
        DialogManager.ShowDialog(DictionaryDialogName, new DictionaryContext(word), DialogShowMode.kStack);
    }
}
