namespace Tallyfern.Game.Data.Words.Views;

/// <summary>The dictionary dialog as its page strip sees it: the title follows the page shown.</summary>
public interface IDictionaryTitle
{
    void UpdateTitleText(int index);
}
