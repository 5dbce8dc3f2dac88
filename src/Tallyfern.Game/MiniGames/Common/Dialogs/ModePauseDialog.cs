using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// A mini-game's pause: resume (running the context's callback) or leave for Home. The countdown is the
/// controller's: it stops while any dialog is open. The back key resumes.
/// </summary>
public sealed class ModePauseDialog : DialogBase<ModePauseContext>
{
    public Button? homeButton;
    public Button? resumeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        homeButton?.OnClick.AddListener(OnHomeClicked);
        resumeButton?.OnClick.AddListener(OnResumeClicked);
        if (selfContext is { } c) ModeAnalytics.Report(c.Mode, "pasue_show");
    }

    public override void Dispose()
    {
        homeButton?.OnClick.RemoveAllListeners();
        resumeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnEscape() => OnResumeClicked();

    public void OnHomeClicked()
    {
        Close(true, true);
        SceneNavigator.GotoHomeScene(true);
        if (selfContext is { } c) ModeAnalytics.Report(c.Mode, "pasue_home");
    }

    public void OnResumeClicked()
    {
        var c = selfContext;
        var callback = c?.Callback;
        if (c is not null) c.Callback = null;
        SoundHelper.Button();
        Close(true, true);
        callback?.Invoke();
        if (c is not null) ModeAnalytics.Report(c.Mode, "pasue_resume");
    }
}
