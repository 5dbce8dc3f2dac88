using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Plugins;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>
/// The crown on the home page's crown button: the crown of the stars collected (none, bronze, silver, gold). When
/// the stars have just hit a crown it jumps and changes to the new one; while the event's dialog has not been
/// opened yet it calls for attention with its idle bounce.
/// </summary>
public sealed class PerfactCountEnter : Behaviour, IPerfactCountEnter
{
    public static readonly Vector2 RestPosition = new(0f, 6.5f);

    public Image? icon;

    /// <summary>The four crowns, by crown level.</summary>
    public readonly List<Sprite?> iconSprites = new();

    public UIParticleSystem? changeCrown;
    public int maxPrefectCount;

    private Sequence? _change;
    private Sequence? _idle;

    /// <summary>The crown shown, by level (0–3).</summary>
    public int ShownCrown { get; private set; }

    public bool IsIdleRunning => _idle is { IsActive: true };

    public bool IsChanging => _change is { IsActive: true };

    public void Init()
    {
        // Smoke runs read where to click, once Home has come in and its column has laid the crown out.
        StopAllRoutines();
        if (icon is not null) StartRoutine(HomeArt.LogWhereOnceSettled(icon, "The crown"));
        maxPrefectCount = PerfectCountRecord.CollectedStars;
        StopIdle();
        _change?.Kill();
        if (icon?.RectTransform is { } rt)
        {
            rt.AnchoredPosition = RestPosition;
            rt.LocalEulerAngles = Vector3.Zero;
        }
        int level = PerfectCountDialog.GetCrownLevel(maxPrefectCount);
        if (PerfectCountDialog.IsReachReward() && level > 0)
        {
            SetCrown(level - 1);
            ChangeCrownSpriteAnim(level);
            return;
        }
        SetCrown(level);
        if (Framework.Storage.LocalPrefs.GetBool(PerfectCountRecord.CrownEnterAnimKey) && !(MissionController.Instance?.IsEntryInAnimStatus() ?? false))
            PlayIdle();
    }

    public void StopCrownSpriteAnim()
    {
        StopIdle();
        if (icon is not null) icon.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The crown squashes, jumps, turns into the new one mid-air with a burst, and lands.</summary>
    private void ChangeCrownSpriteAnim(int level)
    {
        if (icon?.RectTransform is not { } rt) return;
        var t = icon.Transform;
        float y = RestPosition.Y;
        _change = Tweens.Sequence().SetTarget(this)
            .AppendInterval(1f)
            .Append(t.ScaleTo(new Vector3(1.3f, 0.7f, 1f), 0.1f))
            .Append(rt.AnchorMoveYTo(y + 40f, 0.1f)).Join(t.ScaleTo(new Vector3(0.8f, 1.2f, 1f), 0.1f))
            .Append(rt.AnchorMoveYTo(y + 80f, 0.1f)).Join(t.ScaleTo(1f, 0.1f))
            .AppendCallback(() =>
            {
                changeCrown?.Play();
                SetCrown(level);
            })
            .Append(rt.AnchorMoveYTo(y, 0.2f)).Join(t.LocalRotateTo(new Vector3(0f, 0f, 10f), 0.2f))
            .Append(t.LocalRotateTo(Vector3.Zero, 0.1f)).Join(rt.AnchorMoveYTo(y + 20f, 0.1f))
            .Append(rt.AnchorMoveYTo(y, 0.1f))
            .AppendInterval(1f)
            .AppendCallback(PlayIdle);
    }

    /// <summary>The idle call: a bounce and a pause, again and again.</summary>
    private void PlayIdle()
    {
        if (icon is null) return;
        StopIdle();
        var t = icon.Transform;
        _idle = Tweens.Sequence().SetTarget(this)
            .Append(t.ScaleTo(new Vector3(1.12f, 0.9f, 1f), 0.12f))
            .Append(t.ScaleTo(new Vector3(0.94f, 1.08f, 1f), 0.12f))
            .Append(t.ScaleTo(1f, 0.12f))
            .AppendInterval(1.4f)
            .SetLoops(-1);
    }

    private void StopIdle()
    {
        _idle?.Kill();
        _idle = null;
    }

    private void SetCrown(int level)
    {
        ShownCrown = level;
        if (icon is not null && level < iconSprites.Count && iconSprites[level] is { } sprite) icon.Sprite = sprite;
    }

    protected override void OnDestroy()
    {
        _change?.Kill();
        StopIdle();
    }
}
