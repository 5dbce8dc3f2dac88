using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Plugins;

namespace Tallyfern.Game.Home.Chests.View;

/// <summary>
/// The home page's two chests side by side: the level chest (opens every few passed levels) and the word chest
/// (opens after a number of found words; its parts are named after the star chest it once was). Each shows locked,
/// with its goal or progress, or ready, glowing and wobbling. A tap on a locked chest tells what it needs; a tap on a
/// ready one opens it. The home screen shows the widget, plays its first appearance, animates progress after a level
/// and refreshes it through "onChestCollect" and "onChestCollectWith".
/// </summary>
public sealed partial class ChestView : Behaviour, IHomeChestView
{
    public const float StripWidth = 490f;
    public const float StripHeight = 85f;
    public const float WordChestDelay = 1.1f;

    public Text? levelChestMission;
    public Text? starChestProgress;
    public Image? levelChestBg;
    public Image? starChestBg;
    public RectTransform? levelChestLight_1, levelChestLight_2, levelChestBottomLight, starChestLight_1, starChestLight_2;
    public StateAnimator? levelIcon;
    public StateAnimator? starIcon;
    public CanvasGroup? levelChestUnReady, levelChestReady, starChestUnReady, starChestReady;
    public Button? levelChest;
    public Button? starChest;

    /// <summary>Covers the unfilled end of the word bar: its width is <see cref="CoverWidth"/> × what is missing.</summary>
    public RectTransform? valueImage;

    /// <summary>The clipped window the bar's fill shows through; its right edge follows the cover.</summary>
    public RectTransform? valueWindow;

    /// <summary>The full width of the word bar's fill (what the cover spans when no word is found yet).</summary>
    public float CoverWidth = 190f;

    public readonly List<Sprite?> chestBgSprites = new();
    public Transform? starImage;
    public readonly List<UIParticleSystem> starBoxParticles = new();
    public GameObject? starChestOpenCountObj, levelChestOpenCountObj;
    public Text? starChestCanOpenCount, levelChestCanOpenCount;
    public RectTransform? wordChestContainer, levelChestContainer;
    public readonly List<UIParticleSystem> particles = new();

    public bool starCanOpen;
    public bool levelCanOpen;

    public bool StarCanOpen => starCanOpen;

    public bool LevelCanOpen => levelCanOpen;
    public float value;
    public Vector3 levelIconPos, starIconPos;

    public Sequence? StarChestSequence, LevelChestSequence, starLightSequence, levelLightSequence;
    public Sequence? starProgressSeq, levelBottomLightSequence;
    public Sequence? collectTweener, startShowTweener, scaleAnimSequence;

    private EventSubscriptions? _events;
    private bool _placeLogged;

    // The icons' named states, made once: a wobble picks one of three at random every loop.
    private static readonly string[] LevelBoxStates = ["LevelBoxAnim_1", "LevelBoxAnim_2", "LevelBoxAnim_3"];
    private static readonly string[] StarBoxStates = ["StarBoxAnim_1", "StarBoxAnim_2", "StarBoxAnim_3"];
    public const string InitState = "Init";

    public static IReadOnlyList<string> LevelStates => LevelBoxStates;
    public static IReadOnlyList<string> StarStates => StarBoxStates;

    protected override void Awake()
    {
        if (levelIcon is not null) levelIconPos = levelIcon.Transform.LocalPosition;
        if (starIcon is not null) starIconPos = starIcon.Transform.LocalPosition;
        levelChest?.OnClick.AddListener(OnLevelChestClicked);
        starChest?.OnClick.AddListener(OnWordChestClicked);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.ON_CHEST_COLLECT, OnChestCollect)
            .On(AppEventNames.ON_CHEST_COLLECT_With, OnChestCollectWith);
    }

    /// <summary>The first time the chests are on show, the log says where they stand (a player script taps there).</summary>
    protected override void OnEnable()
    {
        if (!_placeLogged) StartRoutine(LogPlace());
    }

    private System.Collections.IEnumerator LogPlace()
    {
        // Once Home has come in and a frame later, its pages have laid the widget out where it shows.
        yield return Wait.Until(() => Framework.Scenes.ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        if (_placeLogged || levelChest is null || starChest is null) yield break;
        _placeLogged = true;
        Log.Info($"The chests are on Home: level chest at {ScreenPoints.Of(levelChest)}, word chest at {ScreenPoints.Of(starChest)}.");
    }

    /// <summary>Removes the two button handlers and the two event listeners.</summary>
    public void Dispose()
    {
        levelChest?.OnClick.RemoveListener(OnLevelChestClicked);
        starChest?.OnClick.RemoveListener(OnWordChestClicked);
        _events?.Dispose();
        _events = null;
    }

    protected override void OnDestroy()
    {
        Dispose();
        KillTweener();
        StopAllRoutines();
    }

    private void OnChestCollect()
    {
        CheckLevelChestState(ChestManager.CurrentLevelMark);
        CheckStarsChestState();
    }

    private void OnChestCollectWith(int level)
    {
        CheckLevelChestState(level);
        CheckStarsChestState();
    }

    /// <summary>The level chest locked with its goal, or ready; <paramref name="level"/> -1 is the current level.</summary>
    public void CheckLevelChestState(int level)
    {
        int need = ChestManager.NextLevelNeed(ChestSort.Level_Chest, level);
        if (need > 0)
        {
            ResetLevelChestIdle();
            SetBackground(levelChestBg, 0);
            SetGroups(levelChestUnReady, levelChestReady, ready: false);
            if (levelChestMission is not null) levelChestMission.Content = "Level " + Number(ChestManager.LevelChestGoal());
            return;
        }
        PlayLevelChestCanOpen();
        SetGroups(levelChestUnReady, levelChestReady, ready: true);
        levelCanOpen = true;
    }

    /// <summary>The word chest locked with its progress, or ready.</summary>
    public void CheckStarsChestState()
    {
        int need = ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark);
        int next = ChestManager.GetNextWordCount();
        if (need <= 0)
        {
            PlayWordChestCanOpen();
            SetGroups(starChestUnReady, starChestReady, ready: true);
            starCanOpen = true;
            return;
        }
        ResetWordChestIdle();
        SetBackground(starChestBg, 0);
        SetGroups(starChestUnReady, starChestReady, ready: false);
        if (starChestProgress is not null) starChestProgress.Content = Fraction(Math.Min(next, next - need), next);
        value = next > 0 ? Math.Clamp((float)(next - need) / next, 0f, 1f) : 1f;
        SetCover(value);
    }

    /// <summary>
    /// A tap on the level chest: what it needs while it is locked, else the opening. A chest the level just passed
    /// made ready is shown locked until its progress animation ends; when that never ran (a step guide), the tap finds
    /// it ready all the same and opens it.
    /// </summary>
    public void OnLevelChestClicked() => OnChestClicked(ChestSort.Level_Chest);

    /// <summary>The same for the word chest.</summary>
    public void OnWordChestClicked() => OnChestClicked(ChestSort.Word_Chest);

    private void OnChestClicked(ChestSort kind)
    {
        bool level = kind == ChestSort.Level_Chest;
        bool locked = ChestManager.NextLevelNeed(kind, ChestManager.CurrentLevelMark) > 0;
        if (!locked && !(level ? levelCanOpen : starCanOpen))
        {
            if (level) CheckLevelChestState(ChestManager.CurrentLevelMark);
            else CheckStarsChestState();
        }
        if (level) ResetLevelChestIdle();
        else ResetWordChestIdle();
        if (locked)
        {
            DialogManager.ShowDialog(ChestLockDialog.TemplateName, new ChestLockContext(kind), DialogShowMode.kStack);
            ReportChestClick(kind, false);
        }
        else if (level ? levelCanOpen : starCanOpen)
        {
            DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(kind), DialogShowMode.kStack);
            ReportChestClick(kind, true);
        }
    }

    public static void ReportChestClick(ChestSort kind, bool opened)
    {
        AppGlobals.PlatformAPI.ReportEvent(kind.ToString(), opened ? "open" : "click", ConsumableManager.GetHomeClickInfo());
        string behaviour = kind == ChestSort.Level_Chest
            ? opened ? "Home_levelchest_open" : "Home_level_chest"
            : opened ? "Home_starchest_open" : "Home_star_chest";
        UserBehaviorReporter.recordUserBehavior(behaviour);
        ConversionEventTracker.LogChestClick();
    }

    /// <summary>The world position of the word chest's plate (where a flight to the chest would land).</summary>
    public Vector3 GetWordChestPos() => starChestBg?.Transform.Position ?? Transform.Position;

    /// <summary>The word chest takes a word in: its sparkles burst and the button squeezes.</summary>
    public void PlayWordBoxCollectAnim()
    {
        collectTweener?.Kill();
        foreach (var system in starBoxParticles)
            if (system.IsAlive()) system.Play();
        if (starChest is null) return;
        var t = starChest.Transform;
        collectTweener = Tweens.Sequence().Append(t.ScaleTo(0.9f, 0.08f)).Append(t.ScaleTo(1f, 0.08f));
    }

    /// <summary>Both chests pop in with a bounce and a jingle, and their sparkles play; the appearance is then recorded.</summary>
    public void StartChestViewFirstShowAnim()
    {
        GameObject.SetActive(true);
        float s = wordChestContainer?.LocalScale.X ?? 1f;
        if (wordChestContainer is not null) wordChestContainer.LocalScale = new Vector3(0f, 0f, s);
        if (levelChestContainer is not null) levelChestContainer.LocalScale = new Vector3(0f, 0f, s);
        startShowTweener?.Kill();
        startShowTweener = Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() =>
        {
            PlayContainersBounce(s);
            SoundHelper.MissionJump();
        }).AppendInterval(0.1f).AppendCallback(() =>
        {
            foreach (var system in particles)
            {
                if (!system.IsAlive()) continue;
                system.GameObject.SetActive(true);
                system.Play();
            }
        });
        FeatureEntryRules.RecordHomeChestStartAnimShow();
    }

    private void PlayContainersBounce(float s)
    {
        scaleAnimSequence?.Kill();
        var seq = Tweens.Sequence();
        foreach (var container in new[] { levelChestContainer, wordChestContainer })
        {
            if (container is null) continue;
            var bounce = Tweens.Sequence()
                .Append(container.ScaleTo(new Vector3(1.2f * s, 1.2f * s, s), 0.35f))
                .Append(container.ScaleTo(new Vector3(0.9f * s, 0.9f * s, s), 0.25f))
                .Append(container.ScaleTo(new Vector3(s, s, s), 0.1f));
            seq.Insert(0f, bounce);
        }
        scaleAnimSequence = seq;
    }

    /// <summary>Stops every animation of the widget.</summary>
    public void KillTweener()
    {
        Kill(ref collectTweener);
        Kill(ref StarChestSequence);
        Kill(ref starLightSequence);
        Kill(ref LevelChestSequence);
        Kill(ref levelLightSequence);
        Kill(ref startShowTweener);
        Kill(ref scaleAnimSequence);
        Kill(ref levelBottomLightSequence);
        Kill(ref starProgressSeq);
    }

    private static void Kill(ref Sequence? sequence)
    {
        sequence?.Kill();
        sequence = null;
    }

    private void SetBackground(Image? background, int index)
    {
        if (background is not null && index < chestBgSprites.Count && chestBgSprites[index] is { } sprite) background.Sprite = sprite;
    }

    private static void SetGroups(CanvasGroup? lockedGroup, CanvasGroup? readyGroup, bool ready)
    {
        if (lockedGroup is not null) lockedGroup.Alpha = ready ? 0f : 1f;
        if (readyGroup is not null) readyGroup.Alpha = ready ? 1f : 0f;
    }

    /// <summary>The cover over the word bar shrinks as the bar fills.</summary>
    private void SetCover(float fill)
    {
        if (valueImage is null) return;
        float width = (1f - Math.Clamp(fill, 0f, 1f)) * CoverWidth;
        valueImage.SizeDelta = valueImage.SizeDelta with { X = width };
        if (valueWindow is not null) valueWindow.OffsetMax = valueWindow.OffsetMax with { X = -width };
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Fraction(int a, int b) => Number(a) + "/" + Number(b);
}
