using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;

namespace Tallyfern.Game.Puzzle.Board;

// The reveals. A found word's letters pop in where they stand and throw out their particles; a hint, the hammer
// and the big hint send a copy of their effect flying to the cell along a random curve for one second, then the
// letter shows. Each flying reveal runs its timeline five times faster at first, so the effect leaves the button
// briskly, and at normal speed from a moment the reveal names.
public sealed partial class LetterCell
{
    public const float FlightSeconds = 1f;
    public const float QuickStartSpeed = 5f;

    /// <summary>Sequence times from which the flying reveals run at normal speed.</summary>
    public const float AnswerNormalSpeedAt = 0.5f, HintNormalSpeedAt = 0.3f, HammerNormalSpeedAt = 0.5f, BigHintNormalSpeedAt = 0.5f;

    /// <summary>When the pop reveal throws its particles, from the start of its sequence.</summary>
    public const float PopParticlesAt = 0.3f;

    /// <summary>How long the particles of a reveal live, after which their objects are put away.</summary>
    public const float ParticleSeconds = 1.2f;

    /// <summary>Where the big hint's effect hovers, from the board's root, in world units (x shrinks on a narrow screen).</summary>
    public static readonly Vector2 SphereOffset = new(4.6f, -7.4f);

    /// <summary>The pop reveal after a delay: the frame swells and settles, the particles fly, the star is collected at the end.</summary>
    public void Animate(float delay)
    {
        if (isAnimating) return;
        isAnimating = true;
        StopReveal();
        var frame = FrameTransform;
        frame.LocalScale = new Vector3(0f, 0f, 1f);
        if (canvasGroup is { } g) g.Alpha = 1f;
        starImage?.GameObject.SetActive(false);
        ClearParticles();
        ShownLook(true);
        ShowLetter();
        _sequence = Tweens.Sequence().SetTarget(this)
            .AppendInterval(delay)
            .Append(frame.ScaleTo(1.2f, 0.35f))
            .Append(frame.ScaleTo(1f, 0.2f))
            .InsertCallback(PopParticlesAt, PlayParticles)
            .AppendCallback(() =>
            {
                isAnimating = false;
                CollectStar();
            });
    }

    /// <summary>A letter shown as part of an answer by a hint effect: an unseen copy flies in, then the cell pops.</summary>
    public void ShowAnimate(GameObject? particleTemplate)
    {
        StopReveal();
        var copy = MakePart(particleTemplate, BesideTemplate(particleTemplate), visible: false);
        var t = Transform;
        var seq = NewReveal();
        seq.Append(PathFlight.Along(copy.Transform, t.Position, FlightSeconds))
            .AppendCallback(() =>
            {
                ShownLook(true);
                if (canvasGroup is { } g) g.Alpha = 1f;
                starImage?.GameObject.SetActive(false);
                t.LocalScale = new Vector3(0f, 0f, 1f);
                ShowLetter();
                DropPart();
            })
            .Append(t.ScaleTo(1.2f, 0.35f))
            .Append(t.ScaleTo(1f, 0.2f))
            .InsertCallback(FlightSeconds + PopParticlesAt, PlayParticles)
            .AppendCallback(() =>
            {
                isAnimating = false;
                CollectStar();
            });
        _sequence = StartQuick(seq, AnswerNormalSpeedAt);
    }

    /// <summary>A normal hint lands: its spark flies from the button, then the letter pops with the hint sound.</summary>
    public void ShowHintAnim(GameObject? particleTemplate)
    {
        if (isAnimating) return;
        StopReveal();
        var copy = MakePart(particleTemplate, Above(particleTemplate, 3), visible: true);
        var seq = NewReveal();
        seq.Append(Flight(copy, Transform.Position))
            .AppendCallback(() =>
            {
                ShownLook(true);
                starImage?.GameObject.SetActive(false);
                ShowLetter();
                FrameTransform.LocalScale = new Vector3(0f, 0f, 1f);
                DropPart();
                SoundHelper.PlaySound(SoundNames.HINT_WORD_SHOW);
                // The pop takes over the cell's timeline from here.
                _sequence = null;
                Animate(0f);
            });
        _sequence = StartQuick(seq, HintNormalSpeedAt);
    }

    /// <summary>The hammer's reveal of this cell; it always runs.</summary>
    public void ShowHammerHintAnim(GameObject? particleTemplate)
    {
        StopReveal();
        isAnimating = false;
        _showType = ShowType.HammerHint;
        var copy = MakePart(particleTemplate, BesideTemplate(particleTemplate), visible: true);
        var frame = FrameTransform;
        var seq = NewReveal();
        seq.Append(Flight(copy, Transform.Position))
            .AppendCallback(() =>
            {
                ShownLook(true);
                starImage?.GameObject.SetActive(false);
                ShowLetter();
                frame.LocalScale = new Vector3(0f, 0f, 1f);
                DropPart();
                CollectStar();
                SoundHelper.PlaySound(SoundNames.HINT_WORD_SHOW);
            });
        if (canvasGroup is { } group) seq.Append(group.FadeTo(1f, 0.3f)).Join(frame.ScaleTo(1.2f, 0.35f));
        else seq.Append(frame.ScaleTo(1.2f, 0.35f));
        seq.Append(frame.ScaleTo(1f, 0.2f));
        _sequence = StartQuick(seq, HammerNormalSpeedAt);
    }

    /// <summary>
    /// One cell of a big hint (k of m): the effect rises from the button to its place below the board, spins and
    /// shines on the cell in the cell's turn, the letter comes in with the particles, then the effect goes; the HUD
    /// hears the big hint is over once the last cell's turn has passed.
    /// </summary>
    public void ShowBigHintAnim(GameObject? particleTemplate)
    {
        if (isAnimating) return;
        isAnimating = true;
        StopReveal();
        int k = bigHintIndex, m = maxHintCount;
        var copy = MakePart(particleTemplate, Above(Transform, 4), visible: true, fallback: HintEffectTemplates.Sphere);
        var anim = copy.GetComponent<BigHintAnim>();
        var (targetScale, factor) = SphereScale(copy);
        anim?.Init(factor, k, m);
        var target = SphereTarget();
        var cellPosition = Transform.Position;
        var t = Transform;
        var ct = copy.Transform;
        float turn = k * 0.25f;
        var seq = NewReveal();
        // The copy's own steps are bound to no object: the copy goes before the cell's timeline ends.
        var grown = new Vector3(targetScale, targetScale, 1f);
        seq.Append(PathFlight.Along(ct, target, FlightSeconds))
            .Join(Tweens.To(() => ct.LocalScale, v => { if (copy.IsAlive()) ct.LocalScale = v; }, grown, FlightSeconds));
        if (copy.RectTransform is { } rect)
            seq.Join(Tweens.To(() => rect.SizeDelta, v => { if (copy.IsAlive()) rect.SizeDelta = v; }, rect.SizeDelta * 2f, FlightSeconds));
        seq.AppendCallback(() =>
            {
                anim?.BigHintLight(cellPosition, k);
                anim?.PlayBigHintRotate();
                SoundHelper.PlaySound(SoundNames.BIG_HINT_ROTATE);
            })
            .AppendInterval(turn + 1f)
            .AppendCallback(() =>
            {
                SoundHelper.PlaySound(SoundNames.HINT_WORD_SHOW);
                ShownLook(true);
                PlayParticles(system);
                starImage?.GameObject.SetActive(false);
                ShowLetter();
                t.LocalScale = new Vector3(0f, 0f, 1f);
                anim?.LightImageAlpha();
            });
        if (canvasGroup is { } group) seq.Append(group.FadeTo(1f, 0.3f)).Join(t.ScaleTo(1f, 0.3f));
        else seq.Append(t.ScaleTo(1f, 0.3f));
        seq.InsertCallback(turn + 2.4f, () => anim?.HideBigHintAnim())
            .InsertCallback(turn + 2.8f, DropPart)
            .InsertCallback(m * 0.25f + 2.8f, () =>
            {
                isAnimating = false;
                GameServices.Get<IBoardServices>().BigHintComplete();
                CollectStar();
            });
        _sequence = StartQuick(seq, BigHintNormalSpeedAt);
    }

    /// <summary>A reveal's timeline, to be laid out and then handed to <see cref="StartQuick"/>.</summary>
    private Sequence NewReveal() => Tweens.Sequence().SetTarget(this);

    /// <summary>
    /// Starts a laid-out reveal quick, at normal speed from the given sequence time. The speed's callback goes in
    /// last: a callback inserted first would push every step appended after it past its time.
    /// </summary>
    private Sequence StartQuick(Sequence seq, float normalFrom)
    {
        seq.TimeScale = QuickStartSpeed;
        seq.InsertCallback(normalFrom, () => seq.TimeScale = 1f);
        return seq;
    }

    /// <summary>The copy's flight to the cell: a spark streams its trail on the way; any other copy just travels.</summary>
    private static Tweener Flight(GameObject copy, Vector3 to) =>
        copy.GetComponent<HintFlier>() is { } flier ? flier.Flight(to, FlightSeconds) : PathFlight.Along(copy.Transform, to, FlightSeconds);

    /// <summary>
    /// The copy of the effect template that flies for this reveal, put where the template is (where the cell is,
    /// without one) under the given parent; it goes with the reveal.
    /// </summary>
    private GameObject MakePart(GameObject? template, Transform? parent, bool visible, Func<Transform, GameObject>? fallback = null)
    {
        var copy = FlightTemplate.Copy(template, parent ?? EffectParent(), fallback ?? (p => HintEffectTemplates.Spark(p)), Transform.Position);
        copy.SetActive(visible);
        part = copy;
        return copy;
    }

    private void DropPart()
    {
        if (part.IsAlive())
        {
            part!.SetActive(false);
            GameObject.Destroy(part);
        }
        part = null;
    }

    private Transform FrameTransform => frameImage?.Transform ?? Transform;

    private void ShowLetter() => alphabet?.SetLetter(_letterInfo?.letter, false);

    private void PlayParticles()
    {
        PlayParticles(system);
        PlayParticles(systemSphere);
    }

    private void PlayParticles(UIParticleSystem? particles)
    {
        if (particles is null || particles.IsDestroyed) return;
        particles.GameObject.SetActive(true);
        particles.Stop(clear: true);
        particles.Play();
        // Put away once the last particle is gone, so a cell at rest costs its frame nothing.
        Tweens.DelayedCall(ParticleSeconds, () =>
        {
            if (particles is { IsAlive: false }) particles.GameObject.SetActive(false);
        }, target: particles);
    }

    private void ClearParticles()
    {
        system?.Stop(clear: true);
        systemSphere?.Stop(clear: true);
    }

    private void HideParticles()
    {
        ClearParticles();
        system?.GameObject.SetActive(false);
        systemSphere?.GameObject.SetActive(false);
    }

    /// <summary>The template's own parent, or the page's effect layer without a template.</summary>
    private static Transform? BesideTemplate(GameObject? template) => template.IsAlive() ? template!.Transform.Parent : null;

    /// <summary>That many levels above the template (as far up as there are), or null without a template.</summary>
    private static Transform? Above(GameObject? template, int levels) => template.IsAlive() ? Above(template!.Transform, levels) : null;

    private static Transform Above(Transform from, int levels)
    {
        var up = from;
        for (int i = 0; i < levels && up.Parent is { } p; i++) up = p;
        return up;
    }

    /// <summary>Below the board's right half: the board's root plus a fixed offset, the x shrunk on a narrow screen.</summary>
    private Vector3 SphereTarget()
    {
        float a = Screen.Height > 0f ? 1920f / Screen.Height * Screen.Width / 1080f : 1f;
        var at = Above(Transform, 4).Position;
        return new Vector3(at.X + SphereOffset.X * MathF.Min(1f, a), at.Y + SphereOffset.Y, at.Z);
    }

    /// <summary>An effect over a shrunken board page grows to make up for it; over a full-size page it keeps its size.</summary>
    private (float TargetScale, float Factor) SphereScale(GameObject copy)
    {
        float s = Transform.Parent?.Parent?.LocalScale.X ?? 1f;
        if (s + 0.01f < 1f) return (2f - s, 2f * (2f - s));
        if (MathF.Abs(s - 1f) <= 0.01f) return (1f, 2.2f);
        float own = copy.Transform.LocalScale.X;
        return (MathF.Abs(own) > 1e-4f ? 1f / own : 1f, 2f);
    }

    /// <summary>The page's outermost canvas: effects fly over the board's clipping and the other canvases of the page.</summary>
    private Transform EffectParent()
    {
        var top = Transform.Parent ?? Transform;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) top = t;
        return top;
    }
}
