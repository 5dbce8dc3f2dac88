/*
 * Shows the cloud figures from the context beside the live local ones and runs the callback of the
 * side the player confirms. SetContext wires the buttons, fills both columns and preselects a
 * side; tapping a card only moves the marks and isCloud, and nothing is applied until Confirm. The
 * template's Build fills in the widget fields, and each is checked for null before use, so a
 * layout lacking one still opens.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// The cloud copy beside the local progress; the player keeps one of them. The back key does not close it, so
/// a side is always chosen. The side with the higher level comes preselected (the cloud on a tie).
/// </summary>
public sealed class SelectProgressDialog : DialogBase<SelectProgressContext>
{
    public static readonly Color SelectedMark = new(0.47058824f, 0.8627451f, 0.08627451f, 1f);
    public static readonly Color UnselectedMark = new(1f, 1f, 1f, 1f);

    public Button? localButton;
    public Button? cloudButton;
    public Button? selectButton;

    public Text? localStarCount;
    public Text? localLevelCount;
    public Text? localCoinCount;
    public Text? localHintCount;
    public Text? localHammerCount;
    public Text? localBigHintCount;
    public Text? serverStarCount;
    public Text? serverLevelCount;
    public Text? serverCoinCount;
    public Text? serverHintCount;
    public Text? serverHammerCount;
    public Text? serverBigHintCount;

    public Image? cloudSelect;
    public Image? localSelec;

    /// <summary>
    /// The side Confirm will act on; Select changes it together with the two marks, so what is
    /// highlighted is what gets applied.
    /// </summary>
    public bool isCloud = true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        localButton?.OnClick.AddListener(SelectLocal);
        cloudButton?.OnClick.AddListener(SelectCloud);
        selectButton?.OnClick.AddListener(Confirm);
        var cloud = selfContext;
        if (cloud is not null)
        {
            Set(serverStarCount, cloud.stars);
            SetLevel(serverLevelCount, cloud.level);
            Set(serverCoinCount, cloud.coins);
            Set(serverHintCount, cloud.hintnum);
            Set(serverHammerCount, cloud.hammernum);
            Set(serverBigHintCount, cloud.bighintnum);
        }
        // Without a catalogue the local level counts as 1, both in the figure shown and in the
        // comparison below.
        int localLevel = LevelController.Instance?.CurrentLevel ?? 1;
        Set(localStarCount, ConsumableManager.GetStars());
        SetLevel(localLevelCount, localLevel);
        Set(localCoinCount, ConsumableManager.GetCredits());
        Set(localHintCount, ConsumableManager.GetHints());
        Set(localHammerCount, ConsumableManager.GetBombs());
        Set(localBigHintCount, ConsumableManager.GetBigHints());
        // The comparison is strict: cloud 12 against local 15 preselects local, while 15 against
        // 15, or a missing context, preselects the cloud.
        if (cloud is not null && cloud.level < localLevel) SelectLocal();
        else SelectCloud();
        Report("show", "");
    }

    public override bool IgnoreEscape() => true;

    public override void Dispose()
    {
        localButton?.OnClick.RemoveListener(SelectLocal);
        cloudButton?.OnClick.RemoveListener(SelectCloud);
        selectButton?.OnClick.RemoveListener(Confirm);
        Report("settings_dialog", "close", "");
        base.Dispose();
    }

    public void SelectLocal() => Select(cloud: false);

    public void SelectCloud() => Select(cloud: true);

    public void Confirm()
    {
        // Context and choice are read before Close, so the callback below does not depend on what
        // closing leaves of the dialog's state.
        var context = selfContext;
        bool cloud = isCloud;
        Close(true, true);
        var callback = cloud ? context?.cloudCallback : context?.localCallback;
        // An exception from the callback ends here as a log entry, so the choice is still reported
        // afterwards.
        try { callback?.Invoke(); }
        catch (Exception e) { Log.Error($"The {(cloud ? "cloud" : "local")} progress choice failed: {e}"); }
        Report(cloud ? "cloud" : "local", "");
    }

    private void Select(bool cloud)
    {
        isCloud = cloud;
        if (cloudSelect is not null) cloudSelect.Color = cloud ? SelectedMark : UnselectedMark;
        if (localSelec is not null) localSelec.Color = cloud ? UnselectedMark : SelectedMark;
    }

    private static void Set(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetLevel(Text? text, int level)
    {
        if (text is not null) text.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
    }

    private static void Report(string value, string info) => Report(SynchronizeScr.EventName, value, info);

    private static void Report(string name, string value, string info)
    {
        // An exception from the platform's reporting becomes a warning, so it cannot interrupt
        // SetContext, Confirm or the base.Dispose call that follows the close event.
        try { AppGlobals.PlatformAPI.ReportEvent(name, value, info); }
        catch (Exception e) { Log.Warn($"The choice event could not be reported: {e.Message}"); }
    }
}
