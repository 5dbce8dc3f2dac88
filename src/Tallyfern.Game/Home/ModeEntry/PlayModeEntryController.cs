using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Home.Plugins;
using Tallyfern.Game.Modes.Gamble.Entry;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// The home page's one entry into the mini-games. Only installs that came with a referrer keyword see it. From level
/// 5 it previews the first mode locked; from level 15 each mode of the catalogue (a keyword-promoted one first) is
/// open for ten levels and the next one is then previewed with its lock for ten levels, round the seven modes every
/// 140 levels. A tap on an open mode goes to its game; on a locked one a bubble tells the level that opens it.
/// </summary>
public sealed class PlayModeEntryController : Behaviour, IPlayModeEntryController
{
    public const int FirstPreviewLevel = 5;
    public const int WindowLevels = 20;
    public const int OpenLevels = 10;
    public const string LockTipFormat = "Unlock at level {0}";

    public static readonly Color LockedTint = Color.Hex("#CCCCCC");
    public static readonly Color LockedDarkText = Color.Hex("#66200E");
    public static readonly Color OpenTint = Color.Hex("#FFFFFF");
    public static readonly Color OpenDarkText = Color.Hex("#972F14");

    public Button? playModeEntryButton;

    /// <summary>The object shown or hidden with the entry (its holder in Home's column).</summary>
    public GameObject? entryRoot;

    public Text? playModeEntryText;
    public Text? playModeEntryDarkText;
    public Text? lockTipText;
    public RectTransform? lockTipView;
    public Image? modeIcon;
    public GameObject? modeLock;
    public NewPlayModeEntry? playModeEntry;
    public PlayMode currentPlayMode;

    /// <summary>−1 hidden, 0 open, above 0 the level that opens the previewed mode.</summary>
    public int requiredLevel = -1;

    public Sequence? lockViewTipSeq;

    /// <summary>The part that pops on the entry's first show.</summary>
    public RectTransform? container;

    public Sequence? sequence;
    public readonly List<UIParticleSystem> particles = new();

    private readonly List<PlayMode> _modes = new(7);

    public bool IsShown => (entryRoot ?? GameObject).ActiveSelf;

    public bool IsTipShowing => lockViewTipSeq is { IsActive: true };

    public void Init()
    {
        if (lockTipView is not null) lockTipView.LocalScale = new Vector3(0f, 0f, 1f);
        modeLock?.SetActive(false);
        playModeEntryButton?.OnClick.AddListener(OnEntryClicked);
    }

    public void Dispose()
    {
        requiredLevel = -1;
        playModeEntryButton?.OnClick.RemoveListener(OnEntryClicked);
        lockViewTipSeq?.Kill();
        sequence?.Kill();
    }

    /// <summary>
    /// What the entry offers at a level, given the modes in the catalogue's order: −1 hidden, 0 the mode open, or the
    /// level that opens the previewed mode. The rotation goes by position in the list, not by the modes' own levels.
    /// </summary>
    public static (PlayMode Mode, int RequiredLevel) OfferAt(int level, IReadOnlyList<PlayMode> modes)
    {
        if (modes.Count == 0) return (default, -1);
        int enabled = PlayModeCatalog.EnabledLevel;
        if (level < enabled)
            return level < FirstPreviewLevel ? (default, -1) : (modes[0], enabled);
        int k = level - enabled;
        int i = k / WindowLevels % modes.Count;
        int inWindow = k % WindowLevels;
        if (inWindow < OpenLevels) return (modes[i], 0);
        return (modes[(i + 1) % modes.Count], level - inWindow + WindowLevels);
    }

    /// <summary>Whether this install sees the entry at all: the mini-game switch is on and it came with a referrer keyword.</summary>
    public static bool IsEntryEnabled() => RemoteSwitches.IsMiniGameEnable() && ReferrerKeyword().Length > 0;

    public void CheckEntry(int level)
    {
        var (mode, required) = IsEntryEnabled() ? OfferAt(level, CatalogueModes()) : (default, -1);
        requiredLevel = required;
        if (required < 0)
        {
            HidePlayModeEntry();
            return;
        }
        currentPlayMode = mode;
        bool locked = required > 0;
        SetLockedLook(locked);
        modeLock?.SetActive(locked);
        (entryRoot ?? GameObject).SetActive(true);
        GameObject.SetActive(true);
        if (playModeEntryText is not null) playModeEntryText.Content = "";
        if (playModeEntryDarkText is not null) playModeEntryDarkText.Content = "";
        playModeEntry?.SetIcon(currentPlayMode);
        playModeEntry?.GameObject.SetActive(true);
        Log.Info(locked
            ? $"The mode entry previews {mode}, locked until level {required}."
            : $"The mode entry offers {mode}.");
        // Smoke runs read where to click, once Home has come in and its column has laid the entry out.
        if (playModeEntryButton?.RectTransform is { } rt && GameObject.ActiveInHierarchy) StartRoutine(LogWhereOnceSettled(rt));
    }

    public void HidePlayModeEntry()
    {
        playModeEntry?.GameObject.SetActive(false);
        (entryRoot ?? GameObject).SetActive(false);
    }

    public void StartFirstShowAnim(int level, float delay)
    {
        CheckEntry(level);
        playModeEntry?.GameObject.SetActive(true);
        FeatureEntryRules.RecordNewModeEntryAnimShow();
        if (container is not { } pop) return;
        pop.LocalScale = new Vector3(0f, 0f, 1f);
        sequence?.Kill();
        sequence = Tweens.Sequence().SetTarget(this)
            .AppendInterval(delay + 0.8f)
            .AppendCallback(SoundHelper.MissionJump)
            .Append(pop.ScaleTo(1.2f, 0.35f))
            .Append(pop.ScaleTo(0.9f, 0.25f))
            .Append(pop.ScaleTo(1f, 0.1f));
        sequence.InsertCallback(delay + 0.8f + 0.4f, () =>
        {
            foreach (var p in particles)
            {
                p.GameObject.SetActive(true);
                p.Play();
            }
        });
    }

    private void SetLockedLook(bool locked)
    {
        var tint = locked ? LockedTint : OpenTint;
        if (playModeEntry?.modeIconImage is { } picture) picture.Color = tint;
        if (modeIcon is not null) modeIcon.Color = tint;
        if (playModeEntryDarkText is not null) playModeEntryDarkText.Color = locked ? LockedDarkText : OpenDarkText;
    }

    public void OnEntryClicked()
    {
        bool open = requiredLevel == 0;
        if (requiredLevel > 0) ShowLockTip();
        else if (open) SceneNavigator.GotoMode(currentPlayMode, isInTryMode: false, withTransition: true);
        if (requiredLevel < 0) return;
        AppGlobals.PlatformAPI.ReportEvent("minigame", "clk_" + currentPlayMode + "_" + (open ? "True" : "False"), ConsumableManager.GetHomeClickInfo());
    }

    /// <summary>The bubble with the level that opens the mode; a tap while it shows does not start it again.</summary>
    private void ShowLockTip()
    {
        if (lockTipText is not null) lockTipText.Content = string.Format(CultureInfo.InvariantCulture, LockTipFormat, requiredLevel);
        if (IsTipShowing || lockTipView is not { } tip) return;
        tip.LocalScale = new Vector3(0f, 0f, 1f);
        lockViewTipSeq = Tweens.Sequence().SetTarget(this)
            .Append(tip.ScaleTo(1f, 0.15f).SetEase(Ease.InSine))
            .AppendInterval(1f)
            .Append(tip.ScaleTo(0f, 0.15f));
        Log.Info($"The mode entry says: {lockTipText?.Content}.");
    }

    protected override void OnDestroy()
    {
        lockViewTipSeq?.Kill();
        sequence?.Kill();
    }

    private List<PlayMode> CatalogueModes()
    {
        _modes.Clear();
        foreach (var entry in PlayModeCatalog.GetEntries()) _modes.Add(entry.Mode);
        return _modes;
    }

    private IEnumerator LogWhereOnceSettled(RectTransform rt)
    {
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        Log.Info($"The mode entry is shown at {ScreenPoints.Of(rt)}.");
    }

    private static string ReferrerKeyword() => BridgeChecker.Instance?.GetKeyWord() ?? "";
}
