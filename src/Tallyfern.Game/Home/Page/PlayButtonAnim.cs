using System.Collections;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The play button's idle call for attention, once per visit: after 6 s, unless a feature entry that calls for the
/// player stands in either side column, the button bounces and settles, a sparkle twinkles and a light streak sweeps across it, every
/// 5 s or so for as long as Home shows.
/// </summary>
public sealed class PlayButtonAnim : Behaviour
{
    public const float StartDelay = 6f;
    public const float Pause = 5f;

    /// <summary>The settle after the bounce: (scale, seconds) pairs.</summary>
    private static readonly (float Scale, float Seconds)[] Settle =
    [
        (0.97f, 0.2f), (1.02f, 0.135f), (0.987f, 0.09f), (1.009f, 0.06f), (0.994f, 0.04f), (1.004f, 0.027f), (0.998f, 0.018f), (1f, 0.012f),
    ];

    public Transform? playButton;
    public Transform? flashShadow;
    public Image? flashShadowImage;
    public Transform? flashStar;
    public RectTransform? rightButtons;
    public RectTransform? leftButtons;
    public float startFlashShadowX;
    public Sequence? seq;

    private static readonly Wait StartWait = Wait.Seconds(StartDelay);

    public bool IsPlaying => seq is { IsActive: true };

    protected override void Start()
    {
        flashShadowImage ??= flashShadow?.GameObject.GetComponent<Image>();
        if (flashShadow is not null) startFlashShadowX = flashShadow.LocalPosition.X;
        StartRoutine(PlayButtenAnim());
    }

    protected override void OnDestroy() => seq?.Kill();

    private IEnumerator PlayButtenAnim()
    {
        yield return StartWait;
        if (HasActiveChild(rightButtons) || HasActiveChild(leftButtons) || playButton is null) yield break;
        var s = Tweens.Sequence().SetTarget(this);
        s.InsertCallback(0f, ResetStartValues);
        s.Append(playButton.ScaleTo(1.1f, 0.3f).SetEase(Ease.OutBack));
        foreach (var (scale, seconds) in Settle) s.Append(playButton.ScaleTo(scale, seconds));
        if (flashStar is not null)
        {
            s.Insert(0.1f, flashStar.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine));
            s.Insert(0.1f, flashStar.LocalRotateTo(new Vector3(0f, 0f, 55f), 0.2f).SetEase(Ease.OutSine));
            s.Insert(0.3f, flashStar.ScaleTo(0f, 0.2f).SetEase(Ease.InSine));
            s.Insert(0.3f, flashStar.LocalRotateTo(new Vector3(0f, 0f, 80f), 0.2f).SetEase(Ease.InSine));
        }
        if (flashShadowImage is not null && flashShadow is not null)
        {
            s.Insert(0.2f, flashShadowImage.FadeTo(0.6f, 0.25f).SetEase(Ease.InExpo));
            s.Insert(0.45f, flashShadowImage.FadeTo(0f, 0.25f).SetEase(Ease.OutExpo));
            s.Insert(0.2f, flashShadow.LocalMoveXTo(-startFlashShadowX, 0.5f).SetEase(Ease.Linear));
        }
        s.AppendInterval(Pause);
        s.SetLoops(-1);
        seq = s;
    }

    /// <summary>Each round starts from rest: the button at its size, the sparkle gone, the streak unseen at its start.</summary>
    private void ResetStartValues()
    {
        if (playButton is not null) playButton.LocalScale = Vector3.One;
        if (flashStar is not null)
        {
            flashStar.LocalScale = Vector3.Zero;
            flashStar.LocalEulerAngles = Vector3.Zero;
        }
        if (flashShadowImage is not null) flashShadowImage.Color = flashShadowImage.Color.WithAlpha(0f);
        if (flashShadow is not null) flashShadow.LocalPosition = new Vector3(startFlashShadowX, flashShadow.LocalPosition.Y, flashShadow.LocalPosition.Z);
    }

    /// <summary>Whether an entry in the column calls for the player; a daily crossword done for today only waits.</summary>
    private static bool HasActiveChild(RectTransform? column)
    {
        if (column is null) return false;
        for (int i = 0; i < column.ChildCount; i++)
        {
            var entry = column.GetChild(i).GameObject;
            if (!entry.ActiveSelf) continue;
            if (entry.GetComponentInChildren<Plugins.IDailyChallengeEntry>() is { IsDone: true }) continue;
            return true;
        }
        return false;
    }
}
