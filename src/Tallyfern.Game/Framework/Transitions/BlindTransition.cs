/*
 * Covers the screen by turning a row of slats from edge-on to flat, and uncovers it by turning
 * them back in reverse order. Initialize builds the slats into cells; OnEnter and OnExit each kill
 * the running tween, put the slats in their start pose and keep a new sequence in the inherited
 * tweener, whose completion leads to the base class callbacks. Set container, cellSize and
 * cellTemplate before Initialize, and call Initialize before OnEnter, or there are no slats to
 * turn.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>
/// Vertical slats that turn from edge-on to flat one after another, covering the screen, and turn away again
/// last-first. The slats together span the container's diagonal, so a tilted blind still leaves no gap.
/// </summary>
public sealed class BlindTransition : TransitionBase
{
    public const float TurnSeconds = 0.5f;
    public const float Stagger = 0.02f;
    public const string EnterSound = "TransitionIn";
    public const string ExitSound = "TransitionOut";

    private static readonly Vector3 EdgeOn = new(0f, 90f, 0f);

    public RectTransform? container;
    public float cellSize = 200f;
    public float rotation;
    /// <summary>Builds one slat; the template sets it.</summary>
    public Func<GameObject>? cellTemplate;
    public Image[] cells = [];

    /// <summary>From the first slat starting to turn to the last one lying flat.</summary>
    public float Duration => TurnSeconds + Math.Max(0, cells.Length - 1) * Stagger;

    public override void Initialize()
    {
        base.Initialize();
        container ??= RectTransform;
        if (container is null || cellTemplate is null || cellSize <= 0f) return;
        foreach (var old in cells)
            if (old.IsAlive()) GameObject.Destroy(old.GameObject);

        var size = container.Size;
        float diagonal = size.Length();
        // Rounding up keeps the row at least as long as the diagonal: 1080 by 1920 has a diagonal
        // of about 2203, so 200-wide slats give n = 12 and a row of 2400.
        int n = (int)MathF.Ceiling(diagonal / cellSize);
        cells = new Image[n];
        for (int i = 0; i < n; i++)
        {
            var cell = cellTemplate();
            cell.Name = "Slat " + i;
            cell.Transform.SetParent(container, worldPositionStays: false);
            var rt = cell.RectTransform!;
            rt.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rt.SizeDelta = new Vector2(cellSize, diagonal);
            // Centres the row on the container: 12 slats of 200 run from -1100 to 1100.
            rt.AnchoredPosition = new Vector2((i + 0.5f) * cellSize - cellSize * n * 0.5f, 0f);
            cells[i] = cell.GetComponent<Image>() ?? cell.AddComponent<Image>();
        }
        container.LocalEulerAngles = new Vector3(0f, 0f, rotation);
    }

    public override void OnEnter()
    {
        KillTween();
        SetActive(true);
        SoundHelper.PlaySoundEffect(EnterSound);
        var sequence = Tweens.Sequence();
        for (int i = 0; i < cells.Length; i++)
        {
            var t = cells[i].Transform;
            t.LocalEulerAngles = EdgeOn;
            // With 12 slats the last starts at 0.22 s and lies flat at 0.72 s, the value Duration
            // gives.
            sequence.Insert(i * Stagger, t.LocalRotateTo(Vector3.Zero, TurnSeconds, RotationMode.Beyond360));
        }
        tweener = sequence.OnComplete(OnEnterComplete);
    }

    public override void OnExit()
    {
        KillTween();
        SoundHelper.PlaySoundEffect(ExitSound);
        var sequence = Tweens.Sequence();
        int n = cells.Length;
        for (int k = 0; k < n; k++)
        {
            var t = cells[n - 1 - k].Transform;
            t.LocalEulerAngles = Vector3.Zero;
            sequence.Insert(k * Stagger, t.LocalRotateTo(EdgeOn, TurnSeconds, RotationMode.Beyond360));
        }
        tweener = sequence.OnComplete(OnExitComplete);
    }

    protected override void OnExitComplete()
    {
        // Goes inactive before the base call, so OnExitCallback already finds the blind hidden.
        SetActive(false);
        base.OnExitComplete();
    }
}
