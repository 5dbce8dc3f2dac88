// The crown (perfect count) event's entry: starting an event, collecting stars, the countdown and the dialog.
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.PerfectCount;

namespace Tallyfern.Game.Home;

public sealed partial class HomeController
{
    /// <summary>The crown event runs from this level on.</summary>
    public const int CrownStartLevel = PerfectCountRecord.StartLevel;

    /// <summary>At this level the crown dialog never opens by itself.</summary>
    public const int CrownSilentLevel = 35;

    public const string FinishedText = "FINISHED";

    private bool _crownCounting;
    private long _crownEndUnix;
    private long _crownShownSeconds = -1;

    /// <summary>The crown feature is in the game: its dialog exists and the remote switch is on.</summary>
    public static bool IsCrownAvailable() => PerfectCountRecord.IsAvailable();

    /// <summary>
    /// Shows the crown entry of a running or finished event, or starts a new one: after a first pass, with at most
    /// 1000 coins, on any date but that of the last claim.
    /// </summary>
    private void CheckPerfectCount()
    {
        HidePerfectCountEntry();
        if (!IsCrownAvailable() || currentLevel < CrownStartLevel) return;
        var now = ServerClock.LocalNow;
        if (PerfectCountRecord.IsRunning)
        {
            var end = PerfectCountRecord.EndTime;
            if (end > now)
            {
                _crownEndUnix = ServerClock.Now + (long)Math.Ceiling((end - now).TotalSeconds);
                _crownCounting = true;
                UpdateCrownCountdown();
                // The level's stars were added to the event as it finished (PerfectCountRecord.CollectFirstPass).
                if (PerfectCountRecord.IsReachReward()) isAutoShowPerfectCountDialog = true;
            }
            else
            {
                ShowFinished();
            }
            ShowPerfectCountEntry();
        }
        else
        {
            if (ConsumableManager.GetCredits() > PerfectCountRecord.MaxCoinsToStart || !PerfectCountRecord.MayStartOn(now) || !Context.IsFirstPassed) return;
            PerfectCountRecord.Start();
            LocalPrefs.Save();
            _crownEndUnix = ServerClock.Now + PerfectCountRecord.EventHours * 3600L;
            _crownCounting = true;
            UpdateCrownCountdown();
            ShowPerfectCountEntry();
            isAutoShowPerfectCountDialog = true;
        }
        perfactCountEnter?.Init();
    }

    protected override void FixedUpdate()
    {
        if (_crownCounting) UpdateCrownCountdown();
    }

    /// <summary>
    /// The event's time left, rewritten only when the second changes; "FINISHED" once it is over. Like any
    /// countdown it shows the whole seconds still to go within the current second (47:59:59 just after a start).
    /// </summary>
    private void UpdateCrownCountdown()
    {
        long left = _crownEndUnix - ServerClock.Now;
        if (left <= 0)
        {
            ShowFinished();
            return;
        }
        if (left == _crownShownSeconds) return;
        _crownShownSeconds = left;
        if (timingText is not null) timingText.Content = PerfectCountRecord.FormatRemaining(TimeSpan.FromSeconds(left - 1));
    }

    private void ShowFinished()
    {
        _crownCounting = false;
        isFinish = true;
        if (timingText is not null) timingText.Content = FinishedText;
    }

    private void OnPerfectCountClicked() => ShowPerfectCountDialog(true, null);

    /// <summary>Opens the crown dialog unless it shows already; the crown stops calling for attention.</summary>
    public void ShowPerfectCountDialog(bool clicked, Action? onClose)
    {
        if (DialogManager.IsDialogShowing(PerfectCountContext.DialogName) || !DialogManager.HasTemplate(PerfectCountContext.DialogName)) return;
        DialogManager.ShowDialog(PerfectCountContext.DialogName, new PerfectCountContext(isFinish, clicked, onClose), DialogShowMode.kStack);
        LocalPrefs.SetBool(PerfectCountRecord.CrownEnterAnimKey, false);
        perfactCountEnter?.StopCrownSpriteAnim();
        string label = PerfectCountRecord.CollectedStars.ToString(CultureInfo.InvariantCulture) + "@" + ConsumableManager.GetHomeClickInfo();
        AppGlobals.PlatformAPI.ReportEvent("crown_stars_click", isFinish ? "finish" : "ing", label);
    }

    /// <summary>The whole crown entry is the crown button's parent.</summary>
    private GameObject? PerfectCountEntry => consecutivePerfectButton?.Transform.Parent?.GameObject;

    private void ShowPerfectCountEntry() => PerfectCountEntry?.SetActive(true);

    private void HidePerfectCountEntry()
    {
        PerfectCountEntry?.SetActive(false);
        _crownCounting = false;
    }
}
