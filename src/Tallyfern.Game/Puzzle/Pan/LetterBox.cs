/*
 * Pooled letter tile that a pan letters, selects, chains and blows up. Awake prepares the chain
 * and subscribes to two events: the game becoming ready, which plays the lock animation on a
 * frozen tile, and its chain breaking, which makes the Host update the letters. SetLetter gives a
 * tile its content, and Recycle clears looks, tweens and Host before the tile is used again, while
 * the subscriptions last until Dispose. Calls to the pan go through Host, which is null after
 * Recycle.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>One letter tile of a pan: its face, its chain, its bursts and its small animations.</summary>
public sealed class LetterBox : Behaviour, IDisposable
{
    public const string Tag = "LetterBox";

    public RectTransform? myRectTransform;
    public Image? bgImage;
    public CanvasGroup? canvasGroup;
    public Alphabet? alphabet;
    public Graphic? EmojiImage;
    public UIParticleSystem? system;
    public UIParticleSystem? systemSphere;
    public UIParticleSystem? FragmentParticles;
    public GameObject? bombOverlay;
    public Chain? chain;
    public GameObject? hintParticle;

    private string _letter = "";
    private string? _hiddenChar;
    private bool _selected;
    private EventSubscriptions? _events;

    /// <summary>The pan that lettered this tile last.</summary>
    public ILetterBoxHost? Host { get; set; }

    public bool IsFrozen { get; set; }

    /// <summary>The position of this tile's letter in the pan's letter string (not its slot on the circle).</summary>
    public int Index { get; set; }

    public string Letter => _letter;

    public LetterEffectType effectType { get; private set; } = LetterEffectType.None;

    public bool IsEmojiShown => EmojiImage is { } e && e.GameObject.ActiveSelf;

    public bool IsLetterShown => alphabet?.targetText is { } t && t.GameObject.ActiveSelf;

    protected override void Awake()
    {
        myRectTransform = RectTransform;
        // Init creates the chain's dispatcher, so it must run before the chain subscription below,
        // which is skipped when there is none.
        chain?.Init();
        effectType = LetterEffectType.None;
        StopBursts();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher).On(AppEventNames.GAME_IS_READY, OnGameIsReady);
        if (chain?.EventDispatcher is { } chainEvents) _events.Add(chainEvents.AddEventListener(AppEventNames.CHAIN_BROKEN, OnChainBroken));
    }

    protected override void OnDestroy() => Dispose();

    public void SetIndex(int index) => Index = index;

    public void SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>Shows the letter (or the hidden glyph when asked and the letter is the hidden one) and shows the tile.</summary>
    public void SetLetter(string? letter, LetterEffectType effect, string? hiddenChar = null, bool useHidden = false)
    {
        _letter = letter ?? "";
        _hiddenChar = hiddenChar;
        // The match ignores case and needs useHidden: with letter "q" and hiddenChar "Q" the face
        // shows the hidden glyph, while Letter still returns "q".
        bool hide = useHidden && hiddenChar is not null && string.Equals(_letter, hiddenChar, StringComparison.OrdinalIgnoreCase);
        alphabet?.SetLetter(_letter, hide);
        GameObject.SetActive(true);
        StopBursts();
        effectType = effect;
    }

    public void ShowEffect(LetterEffectType effect) => effectType = effect;

    public void SetFrozenState(bool frozen)
    {
        IsFrozen = frozen;
        // False clears only the flag; the chain stays in view until its break animation or Reset
        // hides it.
        if (frozen) chain?.SetShown(true);
    }

    public void DoFrozenBombAnim(bool big)
    {
        chain?.PlayBrokenAni(big);
        GameServices.Get<IPanServices>().HammerHintComplete();
    }

    /// <summary>Marks the tile as part of the swipe: lifted and lit.</summary>
    public void SetSelected(bool selected)
    {
        _selected = selected;
        if (bgImage is { } bg) bg.Color = selected ? Palette.TileSelectedFill : Palette.TileFill;
        if (alphabet?.targetText is { } t) t.Color = selected ? Palette.TileSelectedLetter : Palette.TileLetter;
    }

    public bool IsSelected => _selected;

    /// <summary>Blows a decoy tile up; the pan closes the gap 0.8 s later.</summary>
    public void Bomb()
    {
        bombOverlay?.SetActive(true);
        var t = Transform;
        // Times are in seconds from the start: bursts at 0, fragments at 0.05, shrinking from 0.1
        // to 0.2, the pan's rebuild at 0.8 and the hint's end at 1.0. Host is read when its
        // callback runs, so a tile recycled by then asks for nothing.
        Tweens.Sequence()
            .InsertCallback(0f, HammerBeat)
            .InsertCallback(0.05f, () => FragmentParticles?.Play())
            .Insert(0.1f, t.ScaleTo(new Vector3(0f, 0f, 1f), 0.1f))
            .InsertCallback(0.8f, () => Host?.ReshowBoxes())
            .InsertCallback(1.0f, () => GameServices.Get<IPanServices>().HammerHintComplete())
            .SetTarget(this);
    }

    public void HammerBeat()
    {
        effectType = LetterEffectType.None;
        PlayBurst(system);
        PlayBurst(systemSphere);
    }

    public void PlayClearParticle()
    {
        effectType = LetterEffectType.None;
        var random = Framework.Util.RandomUtil.Shared;
        if (system is { } s)
        {
            // New values are drawn on each call and stay on the system, so a later HammerBeat on
            // this tile uses them too.
            s.StartLifetime = Between(random, 0.15f, 0.23f);
            s.StartSize = Between(random, 20f, 30f);
        }
        if (systemSphere is { } sphere)
        {
            sphere.StartLifetime = Between(random, 0.15f, 0.23f);
            sphere.StartSize = Between(random, 40f, 60f);
        }
        PlayBurst(system);
        PlayBurst(systemSphere);
    }

    public void JumpAnim()
    {
        var t = Transform;
        // The height at the call is where the tile lands: it rises 10 units in 0.2 s, waits 0.1 s
        // and returns in 0.1 s.
        float y = t.LocalPosition.Y;
        Tweens.Sequence()
            .Append(t.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Join(t.LocalMoveYTo(y + 10f, 0.2f).SetEase(Ease.OutSine))
            .AppendInterval(0.1f)
            .Append(t.ScaleTo(1f, 0.1f).SetEase(Ease.InSine))
            .Join(t.LocalMoveYTo(y, 0.1f).SetEase(Ease.OutSine))
            .SetUpdate(true)
            .SetTarget(t);
    }

    public void ShowEmoji() => EmojiImage?.GameObject.SetActive(true);

    public void HideEmoji() => EmojiImage?.GameObject.SetActive(false);

    public void BeforeRemoveableLettersAppear() => alphabet?.targetText?.GameObject.SetActive(false);

    /// <summary>
    /// An empty letter keeps its text off, as Alphabet.SetLetter left it.
    /// </summary>
    public void AfterRemoveableLettersAppear() => alphabet?.targetText?.GameObject.SetActive(!string.IsNullOrEmpty(_letter));

    /// <summary>Puts the tile back as the pool hands it out: no chain, no overlay, full alpha, no particles.</summary>
    public void Recycle()
    {
        chain?.Reset();
        // A pooled tile still hears its events; the cleared flag makes both handlers ignore them.
        IsFrozen = false;
        FragmentParticles?.Stop(clear: true);
        bombOverlay?.SetActive(false);
        if (bgImage is { } bg) bg.Alpha = 1f;
        if (alphabet?.targetText is { } text) text.Alpha = 1f;
        if (canvasGroup is { } group) group.Alpha = 1f;
        StopBursts();
        SetSelected(false);
        HideEmoji();
        // Tweens go first, or a running one could overwrite the scale and rotation set below.
        // Bomb's sequence is bound to the tile and JumpAnim's to the transform, hence two calls.
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        if (bgImage?.RectTransform is { } bgRect) bgRect.AnchoredPosition = Vector2.Zero;
        Host = null;
        StopAllRoutines();
    }

    public void Dispose()
    {
        _events?.Dispose();
        // The chain may have been destroyed before its tile, so it is checked first.
        if (chain.IsAlive()) chain.Dispose();
    }

    /// <summary>The tile's centre in screen units.</summary>
    public Vector2 ScreenCenter => Screen.WorldToScreen(Transform.Position);

    private void OnGameIsReady()
    {
        if (IsFrozen && GameObject.ActiveInHierarchy) chain?.PlayLockAni();
    }

    private void OnChainBroken(bool broken)
    {
        // A broken value of true passes show as false, and false passes it as true; no new order
        // is asked for either way.
        if (IsFrozen) Host?.UpdateLetters(false, !broken);
    }

    private void StopBursts()
    {
        system?.Stop(clear: true);
        systemSphere?.Stop(clear: true);
    }

    private static void PlayBurst(UIParticleSystem? burst)
    {
        if (burst is null) return;
        // The object is switched on before playing, and clearing first makes a repeated call
        // restart the burst.
        burst.GameObject.SetActive(true);
        burst.Stop(clear: true);
        burst.Play();
    }

    /// <summary>
    /// NextDouble is below 1, so a draw of 0.5 between 20 and 30 gives 25.
    /// </summary>
    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
