using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Entry;

/// <summary>
/// Home's button into the Gamble mode: shown while a play is open today (the mode's switch on, main level 40 or
/// more, plays left), opening the start dialog. The first visit that shows it sends a light round it: after a wait
/// of three to five seconds (drawn once) the light runs a smooth loop through the four marks in two seconds, again
/// and again while Home is open.
/// </summary>
public sealed class JackpotEntry : Behaviour
{
    public const float LightLoopSeconds = 2f;

    public Button? jackpotButton;
    public Image? light;
    public RectTransform? point1;
    public RectTransform? point2;
    public RectTransform? point3;
    public RectTransform? point4;

    /// <summary>The object shown or hidden with the entry (its holder in Home's column).</summary>
    public GameObject? container;

    public Sequence? seq;

    private readonly Vector2[] _path = new Vector2[4];

    public bool IsLightRunning => seq is { IsActive: true };

    protected override void Start()
    {
        jackpotButton?.OnClick.AddListener(OnEntryClicked);
        light?.GameObject.SetActive(false);
        bool show = FeatureEntryRules.ShouldShowJackpotEntry();
        (container ?? GameObject).SetActive(show);
        // Smoke runs read where to click, once Home has come in and its column has laid the entry out.
        if (show && jackpotButton?.RectTransform is { } rt) StartRoutine(LogWhereOnceSettled(rt));
        if (show && FeatureEntryRules.ShouldShowJackpotEntryAnim())
        {
            FeatureEntryRules.RecordJackpotEntryAnimShow();
            StartLight(3f + RandomUtil.Shared.NextSingle() * 2f);
        }
    }

    private IEnumerator LogWhereOnceSettled(RectTransform rt)
    {
        yield return Wait.Until(() => Framework.Scenes.ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        Log.Info($"The Jackpot entry is shown at {ScreenPoints.Of(rt)}.");
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        seq?.Kill();
        seq = null;
        jackpotButton?.OnClick.RemoveAllListeners();
    }

    public void OnEntryClicked()
    {
        DialogManager.ShowDialog(GambleDialogNames.Info, null, DialogShowMode.kStack);
        JackpotEventLogger.LogHomeEntryClick();
    }


    private void StartLight(float wait)
    {
        if (light?.RectTransform is not { } glow || point1 is null || point2 is null || point3 is null || point4 is null) return;
        _path[0] = point1.AnchoredPosition;
        _path[1] = point2.AnchoredPosition;
        _path[2] = point3.AnchoredPosition;
        _path[3] = point4.AnchoredPosition;
        var path = _path;
        seq = Tweens.Sequence()
            .AppendInterval(wait)
            .AppendCallback(() => glow.GameObject.SetActive(true))
            .Append(Tweens.To(static () => 0f, t => glow.AnchoredPosition = CurveUtil.ClosedLoopPoint(path, t), 1f, LightLoopSeconds, glow).SetEase(Ease.Linear))
            .AppendCallback(() => glow.GameObject.SetActive(false))
            .SetLoops(-1)
            .SetTarget(this);
    }
}
