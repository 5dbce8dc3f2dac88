using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Home.ChapterChest;

/// <summary>
/// The chapter chest at the end of Home's star bar: the chest the next chapter's unlock gives. It shows while a
/// next chapter is still to be reached, a tap says how to win it, and the first time Home is calm with it on screen
/// (no dialog, no guide, input free, the home page showing) it announces itself once: it pops up big in the middle
/// of the screen, pulses, then flies back to its place. Turning to another page cuts the announcement short.
/// </summary>
public sealed class ChapterChestEntry : Behaviour
{
    public const string AnnouncedKey = "chapter_chest_entry_announced";
    public const string HowToWin = "Fill the star bar to reach the next chapter and open its chest!";

    /// <summary>How long Home stays calm before the announcement.</summary>
    public const float CalmSeconds = 2.5f;

    public Transform? container;
    public Button? button;

    public Tween? tweener;
    public Sequence? sequence;

    private TabBarController? _tabs;
    private float _calmFor;
    private bool _announcing;

    /// <summary>Read once at start: Home at rest need not ask the preferences every frame.</summary>
    private bool _announced;

    /// <summary>Whether the announcement has played on this device.</summary>
    public static bool IsAnnounced => LocalPrefs.GetInt(AnnouncedKey, 0) == 1;

    protected override void Start()
    {
        _tabs = GetComponentInParent<TabBarController>();
        _announced = IsAnnounced;
        button?.OnClick.AddListener(OnClicked);
        Refresh();
        if (GameObject.ActiveSelf && GetComponentInParent<TabPage>() is { } page)
            Log.Info($"The chapter chest is on Home at {ScreenPoints.OnPage(button ?? (Component)this, page)}.");
    }

    private bool OnHomePage => _tabs is null || _tabs.selectedIndex == HomeTabPages.HomeIndex;

    /// <summary>Past the last chapter no chapter chest is left to win: the entry goes.</summary>
    public void Refresh() => GameObject.SetActive(LevelController.Instance is not { } levels || !levels.IsUnlockLastChapter());

    private void OnClicked()
    {
        if (sequence is not null && sequence.IsActive) return;
        SoundHelper.PlaySound(SoundNames.BUTTON);
        TipController.ShowTip(HowToWin);
        Log.Info("The chapter chest tells how to win it.");
    }

    protected override void Update()
    {
        if (_announcing && !OnHomePage) EndAnnouncement();
        if (_announced) return;
        _calmFor = IsHomeCalm() ? _calmFor + Time.UnscaledDeltaTime : 0f;
        if (_calmFor < CalmSeconds) return;
        _announced = true;
        LocalPrefs.SetInt(AnnouncedKey, 1);
        LocalPrefs.Save();
        ShowFirstShowAnim();
    }

    private bool IsHomeCalm() =>
        DialogManager.Top is null && !InputBlocker.IsBlocked && !GuideManager.ExistsRunningGuide() && OnHomePage;

    public void ShowFirstShowAnim()
    {
        if (container is null) return;
        KillTweens();
        StopAllRoutines();
        container.GameObject.SetActive(true);
        container.LocalScale = new Vector3(0f, 0f, 1f);
        container.Position = Vector3.Zero;
        _announcing = true;
        StartRoutine(Announce());
    }

    /// <summary>The chest back in its place at its size, the announcement over.</summary>
    private void EndAnnouncement()
    {
        StopAllRoutines();
        KillTweens();
        _announcing = false;
        if (container is null) return;
        container.LocalPosition = Vector3.Zero;
        container.LocalScale = Vector3.One;
    }

    private IEnumerator Announce()
    {
        yield return Wait.Seconds(0.4f);
        SoundHelper.MissionJump();
        DoMoveAnim();
    }

    private void DoMoveAnim()
    {
        if (container is null) return;
        var target = container;
        var seq = Tweens.Sequence().SetTarget(target);
        seq.Append(target.ScaleTo(2f, 0.15f).SetEase(Ease.InSine));
        seq.Append(target.ScaleTo(1.7f, 0.15f).SetEase(Ease.OutSine));
        seq.Append(target.ScaleTo(1.9f, 0.15f).SetEase(Ease.InSine));
        seq.Append(target.ScaleTo(1.8f, 0.15f).SetEase(Ease.OutSine));
        seq.Append(target.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.InQuad));
        seq.Join(target.ScaleTo(1f, 0.3f).SetEase(Ease.InSine));
        seq.AppendCallback(() =>
        {
            _announcing = false;
            SoundHelper.MissionEnd();
            Log.Info("The chapter chest announced itself.");
        });
        sequence = seq;
    }

    public void KillTweens()
    {
        tweener?.Kill();
        tweener = null;
        sequence?.Kill();
        sequence = null;
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        KillTweens();
        button?.OnClick.RemoveListener(OnClicked);
    }
}
