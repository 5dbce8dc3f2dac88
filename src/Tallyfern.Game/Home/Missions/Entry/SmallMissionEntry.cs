using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Plugins;

namespace Tallyfern.Game.Home.Missions.Entry;

/// <summary>
/// The mission button on the home page: the mission's icon above, its state below — the time left until the next
/// mission, "Open", the progress "p/g" on a bar, or "Finished" (which pulses). A tap opens the next mission, the
/// progress dialog or the countdown dialog. Back from a level, the collect animation ends here: the entry commits
/// the level's units to the mission and grows its bar. The look follows the mission every frame; its texts are
/// made only when what they show changes.
/// </summary>
public sealed partial class SmallMissionEntry : Behaviour, ISmallMissionEntry
{
    public const string SpriteChangeKey = HomeController.SmallMissionSpriteChangeKey;
    public const string FirstShowKey = PrefKeys.IS_FIRST_SHOW_MISSION_ENTRY;
    public const string InitState = "Init";
    public const string ShowIconState = "ShowIcon";
    public const string StarIdleState = "StarIdleAnim";
    public const string CollectState = "PlayCollectAnim";
    public const string ProgressUpdateSound = "mission_progress_update";
    public const string FinishSound = "anim_chest_card_overturn";

    /// <summary>The bar's width at the goal.</summary>
    public const float BarWidth = 146f;

    public Button? clickBtn;
    public Image? missionImg;
    public Sprite?[] missionSprites = [];
    public Sprite? questionSprite;
    public Transform? topParent;
    public Transform? bottomParent;
    public StateAnimator? entryIconAnimator;
    public readonly List<UIParticleSystem> newMissionParticles = new();

    public Image? bottomBgImg;
    public Image? progressImg;
    public Image? progressBgImg;
    public Text? prgressText;
    public Image? wordsBottomBgImg;
    public Image? wordsBottomFgImg;
    public Image? showWordBgImg;
    public Image? word_progressImg;
    public Image? word_progressBgImg;
    public Text? word_prgressText;
    public Sprite? normalBottomSprite;
    public Sprite? finishBottomSprite;

    public Text? curProgressText;
    public Image? curProgressImg;
    public Image? curProgressBgImg;
    public float progressRectHeigh;
    public Color newColor = Color.White;
    public bool showUpdateView = true;
    public bool isOpenChangeSprite;
    public bool firstFinish;

    private Sequence? tweener, newMissionSeq, iconSeq, bottomSeq, transformSeq;
    private EventSubscription? _newMission;
    private TextEffect _textEffect;
    private bool _placeLogged;

    // What the texts show, so that a frame that changes nothing makes no text.
    private MissionEntryLook _shownLook = MissionEntryLook.None;
    private int _shownProgress = -1, _shownGoals = -1, _shownSeconds = -1;
    private bool? _storedSpriteChange;

    // Whether missions show at all (their remote switch among the rules), read when Home shows the entry.
    private bool _shown;

    public MissionEntryLook Look => _shownLook;

    private static MissionController? Missions => MissionController.Instance;

    protected override void Start()
    {
        newColor = Color.Hex("#FFFFFF");
        _shown = Missions?.IsShowMissionEntry() ?? false;
        clickBtn?.OnClick.AddListener(OnBtnClicked);
        _newMission = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.NEW_MISSION_TRIGGERED, OnNewMissionTriggered);
        if (prgressText is not null) _textEffect = prgressText.Effect;
        ApplyKindLayout();
        if (progressImg?.RectTransform is { } bar) progressRectHeigh = bar.SizeDelta.Y;
        StartRoutine(LogPlace());
    }

    /// <summary>Once Home has come in and its column has laid the entry out, the log says where it stands (a player script taps there).</summary>
    private System.Collections.IEnumerator LogPlace()
    {
        yield return Wait.Until(() => Framework.Scenes.ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        if (_placeLogged || clickBtn is null) yield break;
        _placeLogged = true;
        Log.Info($"The mission entry is on Home at {ScreenPoints.Of(clickBtn)}, showing {_shownLook}.");
    }

    protected override void Update()
    {
        if (showUpdateView) UpdateView();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        KillTweeners();
        clickBtn?.OnClick.RemoveListener(OnBtnClicked);
        _newMission?.Dispose();
        _newMission = null;
    }

    /// <summary>Home shows the entry again (a chest unlocked it): whether missions show is read anew.</summary>
    protected override void OnEnable() => _shown = Missions?.IsShowMissionEntry() ?? false;

    private void OnNewMissionTriggered()
    {
        _shown = Missions?.IsShowMissionEntry() ?? false;
        UpdateView();
    }

    public void SetIsOpenChangeSprite(bool value) => isOpenChangeSprite = value;

    public bool GetShowSmallMissionEntry()
    {
        var missions = Missions;
        if (missions is null) return false;
        return !missions.IsMissionFinish() && !missions.IsMissionCountDown() && !missions.IsMissionFucEnable();
    }

    /// <summary>
    /// Both halves out of sight until an opening grows them. Only when an opening can run (the entry came from a
    /// chest): an entry shown for a player who was past it before chests unlocked it would otherwise stay invisible.
    /// </summary>
    public void InitTopAndBottomScale()
    {
        if (!FeatureEntryRules.IsMissionUnlocked()) return;
        var closed = new Vector3(0f, 0f, 1f);
        if (topParent is not null) topParent.LocalScale = closed;
        if (bottomParent is not null) bottomParent.LocalScale = closed;
        // An arrival that never reaches its opening (a step guide holds the play button) must not leave the entry unseen.
        Framework.Timing.DelayedTask.Schedule(OpenFallbackSeconds, OpenIfStillClosed, this);
    }

    /// <summary>How long closed halves wait for Home's opening before the entry opens itself.</summary>
    public const float OpenFallbackSeconds = 6f;

    private void OpenIfStillClosed()
    {
        if (newMissionSeq is not null || topParent is null || topParent.LocalScale.X > 0f) return;
        SmallOpenAnim();
        if (newMissionSeq is not null) return;
        topParent.LocalScale = Vector3.One;
        if (bottomParent is not null) bottomParent.LocalScale = Vector3.One;
    }

    public void ShowProgressDialog() => Missions?.ShowProgrssDialog(false, null);

    /// <summary>The word missions (2, 3 and 4) use the lower half's word layout.</summary>
    private static bool IsWordKind()
    {
        int id = Missions?.GetCurrentMissionId() ?? 0;
        return id is 2 or 3 or 4;
    }

    private void ApplyKindLayout()
    {
        bool word = IsWordKind();
        SetActive(bottomBgImg, !word);
        SetActive(progressImg, !word);
        SetActive(progressBgImg, !word);
        SetActive(prgressText, !word);
        if (bottomBgImg is not null && !word) bottomBgImg.Sprite = normalBottomSprite;
        SetActive(wordsBottomBgImg, word);
        SetActive(wordsBottomFgImg, word);
        SetActive(showWordBgImg, word);
        SetActive(word_progressImg, word);
        SetActive(word_progressBgImg, word);
        SetActive(word_prgressText, word);
        curProgressText = word ? word_prgressText : prgressText;
        curProgressImg = word ? word_progressImg : progressImg;
        curProgressBgImg = word ? word_progressBgImg : progressBgImg;
    }

    /// <summary>Redraws the entry from the mission's state.</summary>
    public void UpdateView()
    {
        var missions = Missions;
        if (missions is null || !_shown) return;
        var look = missions.ReadEntryLook(out int p, out int goals);
        int g = Math.Max(goals, 1);
        if (look == MissionEntryLook.Finished)
        {
            ShowFinished(missions);
        }
        else if (look == MissionEntryLook.Countdown)
        {
            bool entering = _shownLook != MissionEntryLook.Countdown;
            _shownLook = MissionEntryLook.Countdown;
            int seconds = missions.CountdownSecondsLeft();
            if (entering || seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                SetText(missions.GetMissionCountdownTimeLeft(), finished: false);
            }
            SetBarWidth(0f);
            SetIcon(questionSprite);
            ShowBottom(normalBottomSprite);
            SetActive(wordsBottomBgImg, false);
            SetActive(wordsBottomFgImg, false);
            SetActive(curProgressBgImg, false);
            // The idle pose is taken once as the wait begins, not restarted every frame.
            if (entering)
            {
                EnableAnimator(InitState);
                KillTweeners();
            }
        }
        else if (look == MissionEntryLook.Running)
        {
            SetIcon(MissionSprite(missions.GetCurrentMissionId()));
            if (_shownLook != MissionEntryLook.Running) ApplyKindLayout();
            _shownLook = MissionEntryLook.Running;
            SetBarWidth(BarWidth * MathF.Min(p / (float)g, 1f));
            if (p != _shownProgress || g != _shownGoals)
            {
                _shownProgress = p;
                _shownGoals = g;
                SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", p, g), finished: false);
            }
            SetActive(curProgressBgImg, true);
        }
        else
        {
            SetIcon(questionSprite);
            ShowBottom(normalBottomSprite);
            SetActive(wordsBottomBgImg, false);
            SetActive(wordsBottomFgImg, false);
            SetBarWidth(0f);
            SetActive(curProgressBgImg, false);
            if (_shownLook != MissionEntryLook.Open) SetText("Open", finished: false);
            _shownLook = MissionEntryLook.Open;
        }
        if (_shownLook != MissionEntryLook.Running) _shownProgress = _shownGoals = -1;
        if (_shownLook != MissionEntryLook.Countdown) _shownSeconds = -1;
        SetMissionImageSprite();
        CheckFinishPulse();
    }

    private void ShowFinished(MissionController missions)
    {
        if (_shownLook != MissionEntryLook.Finished) SetText("Finished", finished: true);
        _shownLook = MissionEntryLook.Finished;
        SetIcon(MissionSprite(missions.GetCurrentMissionId()));
        SetBarWidth(0f);
        SetActive(curProgressBgImg, false);
        SetActive(wordsBottomBgImg, false);
        SetActive(wordsBottomFgImg, false);
        ShowBottom(finishBottomSprite);
    }

    /// <summary>The finished look's pulse starts once per visit, when the mission is finished and no wait runs.</summary>
    private void CheckFinishPulse()
    {
        if (_shownLook != MissionEntryLook.Finished || firstFinish) return;
        KillTweeners();
        if (entryIconAnimator is not null) entryIconAnimator.Enabled = false;
        PlayFinishPulse();
        firstFinish = true;
    }

    /// <summary>
    /// While a wait runs the icon change is due (stored only when that changes); after it, when Home allows, the
    /// icon changes with the opening.
    /// </summary>
    public void SetMissionImageSprite()
    {
        if (!_shown || !FeatureEntryRules.IsMissionUnlocked()) return;
        if (_shownLook == MissionEntryLook.Countdown)
        {
            StoreSpriteChange(true);
        }
        else if (SpriteChangeDue() && isOpenChangeSprite)
        {
            StoreSpriteChange(false);
            if (entryIconAnimator is not null) entryIconAnimator.Enabled = false;
            KillTweeners();
            PlayOpenSequence(changeIcon: true);
        }
        missionImg?.SetNativeSize();
    }

    private bool SpriteChangeDue() => _storedSpriteChange ??= LocalPrefs.GetBool(SpriteChangeKey, true);

    private void StoreSpriteChange(bool value)
    {
        if (SpriteChangeDue() == value) return;
        _storedSpriteChange = value;
        LocalPrefs.SetBool(SpriteChangeKey, value);
        LocalPrefs.Save();
    }

    /// <summary>The opening of a mission that waits to be opened, once Home's arrival allows it.</summary>
    public void SmallOpenAnim()
    {
        var missions = Missions;
        if (missions is null || !FeatureEntryRules.IsMissionUnlocked() || missions.IsMissionCountDown() || missions.IsMissionFinish()
            || missions.IsMissionFucEnable() || !GameObject.ActiveInHierarchy) return;
        _storedSpriteChange = false;
        LocalPrefs.SetBool(SpriteChangeKey, false);
        LocalPrefs.Save();
        if (entryIconAnimator is not null) entryIconAnimator.Enabled = false;
        KillTweeners();
        PlayOpenSequence(changeIcon: false);
    }

    private void OnBtnClicked()
    {
        var missions = Missions;
        if (missions is null) return;
        if (missions.IsMissionCountDown())
        {
            UserBehaviorReporter.recordUserBehavior("Mission_countdown_click");
            MissionAnalytics.LogMissionCountdownClick();
            SoundHelper.Open();
            Framework.Dialogs.DialogManager.ShowDialog(Dialogs.SmallMissionCountdownDialog.TemplateName, null, Framework.Dialogs.DialogShowMode.kStack);
        }
        else if (missions.IsMissionFucEnable())
        {
            MissionAnalytics.LogMissionEntryClick();
            MissionAnalytics.LogMissionEntryClickByFirebase();
            SoundHelper.Open();
            missions.ShowProgrssDialog(false, null);
        }
        else
        {
            missions.TriggerNextMission();
            MissionAnalytics.LogMissionTrigger();
            UserBehaviorReporter.recordUserBehavior("Mission_trigger");
            missions.ShowProgrssDialog(true, AfterNewMissionDialog);
            SoundHelper.MissionOpen();
            EnableAnimator(InitState);
            KillTweeners();
        }
    }

    /// <summary>The dialog of a mission just opened has closed: the icon plays its change.</summary>
    private void AfterNewMissionDialog()
    {
        if (IsDestroyed) return;
        Framework.Timing.DelayedTask.Schedule(0.35f, () =>
        {
            EnableAnimator(CollectState);
            SoundHelper.MissionChange();
        }, this);
    }

    private Sprite? MissionSprite(int id) =>
        missionSprites.Length == 0 ? null : id >= 1 && id <= missionSprites.Length ? missionSprites[id - 1] : missionSprites[0];

    private void SetIcon(Sprite? sprite)
    {
        if (missionImg is not null && sprite is not null && missionImg.Sprite != sprite) missionImg.Sprite = sprite;
    }

    private void SetText(string content, bool finished)
    {
        if (curProgressText is null) return;
        curProgressText.Content = content;
        if (finished)
        {
            curProgressText.Color = newColor;
            curProgressText.Effect = TextEffect.Outline;
        }
        else
        {
            curProgressText.Effect = _textEffect;
        }
    }

    private void ShowBottom(Sprite? sprite)
    {
        if (bottomBgImg is null) return;
        SetActive(bottomBgImg, true);
        if (sprite is not null && bottomBgImg.Sprite != sprite) bottomBgImg.Sprite = sprite;
    }

    private void SetBarWidth(float width)
    {
        if (curProgressImg?.RectTransform is not { } bar) return;
        var size = new Vector2(width, progressRectHeigh);
        if (bar.SizeDelta != size) bar.SizeDelta = size;
    }

    private void EnableAnimator(string state)
    {
        if (entryIconAnimator is null) return;
        entryIconAnimator.Enabled = true;
        entryIconAnimator.Play(state);
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component is not null && component.GameObject.ActiveSelf != active) component.GameObject.SetActive(active);
    }
}
