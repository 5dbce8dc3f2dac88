using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The mission banner of the main puzzle page. It waits above the top edge; whenever the running mission gains a
/// unit in the level (the extra-word mission excepted: the extra-words button shows that one) it drops in, fills
/// its bar by what was gained and slides back 1.5 s later, or at the next press. It reads the mission when a level
/// starts, so with no mission running it never moves.
/// </summary>
public sealed class MissionProgress : Behaviour
{
    /// <summary>The bar's length at the goal.</summary>
    public const float BarLength = 950f;
    public const float BarHeight = 50f;
    public const float SlideSeconds = 0.45f;
    public const float FillSeconds = 0.2f;
    public const float StaySeconds = 1.5f;

    public Image? missionProgress;
    public Image? missionIcon;
    public Text? missionProgressText;
    public Text? missionName;

    /// <summary>Icon per mission id (id − 1); the first stands in for an id outside them.</summary>
    public Sprite?[] missionSprites = [];

    public bool isShow;
    public float ratio = 1f;
    public float moveY;
    public int progress;
    public int totalNum = 1;
    public float aPartLength;
    public Vector2 currentSize;
    public Vector2 myPoint;

    private Sequence? showSeq;
    private Sequence? hideSeq;
    private EventSubscription? _progressChanges;
    private bool _placed;

    /// <summary>Reads the running mission for the level about to start and listens for its gains.</summary>
    public void Init()
    {
        // The waiting place is taken once: a level that starts while the banner is down sends it back there.
        if (!_placed)
        {
            myPoint = RectTransform?.AnchoredPosition ?? Vector2.Zero;
            _placed = true;
        }
        showSeq?.Kill();
        hideSeq?.Kill();
        isShow = false;
        if (RectTransform is { } home) home.AnchoredPosition = myPoint;
        var missions = MissionController.Instance;
        totalNum = missions?.GetGoals() ?? 0;
        if (totalNum <= 0) totalNum = 1;
        progress = Math.Clamp(missions?.GetProgress() ?? 0, 0, totalNum);
        aPartLength = progress > 0 ? MathF.Min(BarLength / totalNum, BarLength / progress) : BarLength / totalNum;
        int id = missions?.GetCurrentMissionId() ?? 0;
        if (missionIcon.IsAlive() && missionSprites.Length > 0)
            missionIcon!.Sprite = id >= 1 && id <= missionSprites.Length ? missionSprites[id - 1] : missionSprites[0];
        if (missionName.IsAlive()) missionName!.Content = missions?.GetDescription() ?? "";
        if (missionProgress.IsAlive()) missionProgress!.RectTransform!.SizeDelta = new Vector2(aPartLength * progress, BarHeight);
        SetText();
        _progressChanges ??= AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MISSION_PPROGRESS_CHANGE, ShowMissionProgress);
    }

    /// <summary>Drops in and fills the bar by the units gained; at the goal already it only counts as shown.</summary>
    public void ShowMissionProgress(int amount)
    {
        isShow = true;
        ratio = Screen.Height > 0f ? 1920f / Screen.Height * Screen.Width / 1080f : 1f;
        if (progress == totalNum) return;
        progress = Math.Clamp(progress, 0, totalNum);
        amount = Math.Clamp(amount, 0, totalNum - progress);
        currentSize = new Vector2(aPartLength * (progress + amount), BarHeight);
        var rt = RectTransform!;
        moveY = rt.Size.Y * ((ratio - 1f) * 0.5f + 1f);
        progress += amount;
        // Always to one place below the waiting one: gains that come while it is down do not push it further over the board.
        float downTo = myPoint.Y - moveY;
        showSeq = Tweens.Sequence()
            .AppendInterval(SlideSeconds)
            .Append(rt.AnchorMoveYTo(downTo, SlideSeconds));
        if (missionProgress.IsAlive()) showSeq.Append(missionProgress!.RectTransform!.SizeTo(currentSize, FillSeconds));
        showSeq.AppendCallback(() =>
            {
                SetText();
                StartRoutine(HideLater());
            })
            .SetTarget(GameObject);
    }

    public void HideMissionProgress()
    {
        isShow = false;
        if (RectTransform is not { } rt) return;
        hideSeq = Tweens.Sequence().Append(rt.AnchorMoveYTo(myPoint.Y, SlideSeconds)).SetTarget(GameObject);
    }

    /// <summary>The main controller is torn down: the animations stop and the gains are no longer heard.</summary>
    public void Dispose()
    {
        showSeq?.Kill();
        hideSeq?.Kill();
        showSeq = hideSeq = null;
        _progressChanges?.Dispose();
        _progressChanges = null;
    }

    protected override void Update()
    {
        if (isShow && Input.GetMouseButtonDown(0)) HideMissionProgress();
    }

    protected override void OnDestroy() => Dispose();

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(StaySeconds);
        HideMissionProgress();
    }

    private void SetText()
    {
        if (missionProgressText.IsAlive())
            missionProgressText!.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, totalNum);
    }
}
