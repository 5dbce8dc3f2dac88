using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>Asks whether to leave the game. Quitting saves the progress (and uploads it for a logged-in player) first.</summary>
public sealed class QuitDialog : DialogBase
{
    public const string TemplateName = "QuitDialog";

    public Button? quitButton;
    public Button? stayButton;
    public Button? closeButton;

    public override void OnAllReady()
    {
        quitButton?.OnClick.AddListener(Quit);
        stayButton?.OnClick.AddListener(Stay);
        closeButton?.OnClick.AddListener(Stay);
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void Stay() => Close(true, true);

    private void Quit()
    {
        try
        {
            if (UserAuthManager.IsLoggedIn()) CloudSyncStandIn.PostLocalData();
        }
        catch (Exception e) { Log.Error($"The progress upload before quitting failed: {e.Message}"); }
        LocalPrefs.Save();
        GameObject.Runtime.Quit();
    }
}
