using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>
/// Asks whether to leave the game. Leaving uploads a logged-in player's progress first and waits, a few seconds at
/// most, for the server to answer: quitting at once would cut the upload off before it lands.
/// </summary>
public sealed class QuitDialog : DialogBase
{
    public const string TemplateName = BaseController.QuitDialogName;
    public const string QuitLogLine = "OnApplicationquit: \uFF0CTrue";
    public const float HideSeconds = 0.15f;

    public Button? closeButton;
    public Button? noButton;
    public Button? yesButton;

    /// <summary>How long the quit waits for the upload's answer.</summary>
    public float uploadWaitSeconds = 4f;

    public bool IsQuitting { get; private set; }

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(Stay);
        noButton?.OnClick.AddListener(Stay);
        yesButton?.OnClick.AddListener(Quit);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        noButton?.OnClick.RemoveAllListeners();
        yesButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>Once the player chose to leave, the back key cannot take the question away under the upload.</summary>
    public override bool IgnoreEscape() => IsQuitting;

    public override bool Closable() => !IsQuitting;

    /// <summary>The panel shrinks away while the dialog fades.</summary>
    public override Sequence? GetHideAnimation() => GetShrinkHideAnimation(HideSeconds);

    private void Stay() => Close(true, true);

    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        foreach (var button in new[] { closeButton, noButton, yesButton })
            if (button is not null) button.Interactable = false;
        if (!ShouldUpload())
        {
            QuitNow();
            return;
        }
        bool answered = false;
        ScenesController.Instance?.ShowLoadingPanel();
        try
        {
            SynchronizeScr.Instance.PostLocalData(ok =>
            {
                answered = true;
                if (!ok) Log.Warn("The progress upload before quitting failed; the game quits anyway.");
            });
        }
        catch (Exception e)
        {
            Log.Error($"The progress upload before quitting failed: {e.Message}");
            answered = true;
        }
        try { AppGlobals.PlatformAPI.PrintLog(QuitLogLine); }
        catch (Exception e) { Log.Error($"The quit log line could not be written: {e.Message}"); }
        if (answered) QuitNow();
        else StartRoutine(QuitWhenAnswered(() => answered));
    }

    /// <summary>Only a logged-in player who has levels still ahead has progress worth sending.</summary>
    private static bool ShouldUpload()
    {
        if (!UserAuthManager.IsLoggedIn()) return false;
        return LevelController.Instance is { } catalogue && catalogue.CurrentLevel < catalogue.TotalLevels;
    }

    private IEnumerator QuitWhenAnswered(Func<bool> answered)
    {
        float deadline = Time.UnscaledTime + uploadWaitSeconds;
        while (!answered() && Time.UnscaledTime < deadline) yield return null;
        if (!answered()) Log.Warn($"The progress upload had no answer within {uploadWaitSeconds:0.#} s; the game quits without it.");
        QuitNow();
    }

    private void QuitNow()
    {
        // Through the scene's own save, so what the scene keeps unsaved (a level's statistics) is written too.
        if (SceneNavigator.CurrentController is { } scene) scene.Save();
        else LocalPrefs.Save();
        Log.Info("The player quit the game.");
        GameObject.Runtime.Quit();
    }
}
