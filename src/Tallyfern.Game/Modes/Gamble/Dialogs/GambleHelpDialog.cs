using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The rules of the Gamble mode as pages to swipe through, opened over the start dialog.</summary>
public sealed class GambleHelpDialog : DialogBase
{
    public RectTransform? content;
    public GambleHelpShowView? showView;
    public Button? closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var pages = new List<GameObject>();
        if (content is { } row)
            foreach (var child in row.Children) pages.Add(child.GameObject);
        showView?.Init(pages);
        closeButton?.OnClick.AddListener(() => Close(true, true));
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
