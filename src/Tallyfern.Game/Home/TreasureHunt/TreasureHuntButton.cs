using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.TreasureHunt;

/// <summary>
/// The treasure hunt's home entry with the hunt's countdown. The hunt is dormant, so the home screen hides it
/// every time it has loaded (<see cref="CheckStatus"/>); a tap would open the hunt's dialog.
/// </summary>
public sealed class TreasureHuntButton : MonoSingleton<TreasureHuntButton>
{
    public const string Finished = "FINISHED";

    public Button? myButton;
    public Text? timeText;

    private EventSubscription? _ended;
    private long _shownSeconds = long.MinValue;

    protected override void Awake()
    {
        base.Awake();
        myButton ??= GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        myButton.OnClick.AddListener(OnTreasureHuntClicked);
        _ended = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CURRENT_TREASUREHUNT_END, Hide);
    }

    protected override void OnDestroy()
    {
        myButton?.OnClick.RemoveListener(OnTreasureHuntClicked);
        _ended?.Dispose();
        _ended = null;
        base.OnDestroy();
    }

    /// <summary>Called once Home has loaded: the entry hides, whatever the level (no hunt is ever started).</summary>
    public void CheckStatus(bool firstPassed) => Hide();

    private void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>The time left of the hunt, "FINISHED" once it is over; the text changes only when the second does.</summary>
    protected override void FixedUpdate()
    {
        if (timeText is null) return;
        var end = LocalPrefs.GetDateTime(TreasureHuntState.FinishTimeKey, ServerClock.LocalNow);
        var left = end - ServerClock.LocalNow;
        long seconds = left > TimeSpan.Zero ? (long)left.TotalSeconds : 0;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        timeText.Content = seconds > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds)
            : Finished;
    }

    private void OnTreasureHuntClicked()
    {
        DialogManager.ShowDialog(TreasureHuntDialog.TemplateName, null, DialogShowMode.kStack);
        AppGlobals.PlatformAPI.ReportEvent("treasurehunt", "click", ConsumableManager.GetHomeClickInfo());
    }
}
