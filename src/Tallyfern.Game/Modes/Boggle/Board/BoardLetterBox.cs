using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>
/// One die of the board. Pressing it starts a word and moving onto it extends one (the board decides what joins);
/// it lights up when picked, flashes the verdict, and rolls in and out with the board.
/// </summary>
public sealed class BoardLetterBox : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    public const float PickSeconds = 0.15f;
    public const float RevealSeconds = 0.45f;
    public const float TintSeconds = 0.3f;
    public static readonly Color DisabledTint = Color.Hex("#C3C1C1");

    public BoggleCell id;
    public char letter;
    /// <summary>The part that scales and turns.</summary>
    public RectTransform? view;
    public Text? alphaText;
    public Image? bgImage;
    /// <summary>The easing of the reveal.</summary>
    public Ease showBoxAnimCure = Ease.OutBack;
    /// <summary>The background it woke with, to come back to.</summary>
    public Sprite? whiteSprite;
    public Color letterInk = Color.Black, pickedInk = Color.White;
    private Sequence? animSeq;
    private Sequence? _pickSeq;
    private Tween? _tint;
    private Color _tintColor = Color.White;
    private Routine? _restore;

    /// <summary>Every pick sounds the first link note.</summary>
    public const string LinkSound = SoundNames.Boggle_Link_ + "1";

    // A face's text is made once, so a drag builds no string per die picked.
    private static readonly string[] Faces = Enumerable.Range('A', 26).Select(c => c == 'Q' ? "QU" : ((char)c).ToString()).ToArray();

    /// <summary>The face as the board reads it: a Q face stands for QU.</summary>
    public string Face => letter is >= 'A' and <= 'Z' ? Faces[letter - 'A'] : letter.ToString();

    public bool IsEnabledLook => _tintColor == Color.White;

    protected override void Awake()
    {
        if (bgImage is not null) whiteSprite ??= bgImage.Sprite;
    }

    public void OnPointerDown(PointerEventData e) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.BOGGLE_START_DRAW, id);

    public void OnPointerEnter(PointerEventData e) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.BOGGLE_DRAW, id);

    public void SetLetter(char c)
    {
        letter = char.ToUpperInvariant(c);
        if (alphaText is not null) alphaText.Content = letter.ToString();
    }

    /// <summary>Picked: the link sound, the picked background, and a little pop.</summary>
    public void ChooseLetterBox(Sprite? sprite)
    {
        SoundHelper.PlaySoundEffect(LinkSound);
        StopRestore();
        ShowBackground(sprite, picked: true);
        _pickSeq?.Kill();
        if (view is { } v)
        {
            v.LocalScale = Vector3.One;
            _pickSeq = Tweens.Sequence()
                .Append(v.ScaleTo(1.1f, PickSeconds))
                .Append(v.ScaleTo(1f, PickSeconds))
                .SetTarget(this);
        }
        KillTint();
        _tintColor = Color.White;
        SetTint(Color.White);
    }

    /// <summary>Back to its resting look.</summary>
    public void RestoreLetterBox()
    {
        StopRestore();
        _pickSeq?.Kill();
        _pickSeq = null;
        if (view is { } v) v.LocalScale = Vector3.One;
        ShowBackground(whiteSprite, picked: false);
    }

    /// <summary>Flashes the verdict's background, then rests again.</summary>
    public void ResponseAnswerCallBack(BoggleAnswerResult result, Sprite? sprite, Color tint)
    {
        StopRestore();
        ShowBackground(sprite, picked: true);
        if (bgImage is not null) bgImage.Color = tint;
        _restore = Invoke(RestoreAfterFlash, PickSeconds);
    }

    /// <summary>Rolls in: after the delay the die grows to full size along its curve.</summary>
    public void LetterShowAnim(float delay)
    {
        animSeq?.Kill();
        if (view is not { } v) return;
        animSeq = Tweens.Sequence().AppendInterval(delay).Append(v.ScaleTo(1f, RevealSeconds).SetEase(showBoxAnimCure)).SetTarget(this);
    }

    /// <summary>Rolls out: after the delay the die turns over and shrinks away.</summary>
    public void LetterHideAnim(float delay)
    {
        animSeq?.Kill();
        if (view is not { } v) return;
        animSeq = Tweens.Sequence()
            .AppendInterval(delay)
            .Append(v.LocalRotateTo(new Vector3(0f, 0f, 180f), RevealSeconds))
            .Join(v.ScaleTo(0f, RevealSeconds).SetEase(Ease.InSine))
            .SetTarget(this);
    }

    /// <summary>Tints the die white (its side may play) or grey (it waits); it takes touches either way.</summary>
    public void SetEnable(bool on)
    {
        var target = on ? Color.White : DisabledTint;
        if (target == _tintColor) return;
        KillTint();
        var from = _tintColor;
        _tint = Tweens.To(() => 0f, t => SetTint(Color.Lerp(from, target, t)), 1f, TintSeconds, this);
        _tintColor = target;
    }

    private void RestoreAfterFlash()
    {
        _restore = null;
        RestoreLetterBox();
    }

    private void ShowBackground(Sprite? sprite, bool picked)
    {
        if (bgImage is { } bg)
        {
            bg.Sprite = sprite ?? whiteSprite;
            bg.Color = Color.White;
        }
        if (alphaText is { } text) text.Color = picked ? pickedInk : letterInk;
    }

    private void SetTint(Color tint)
    {
        if (bgImage is { } bg) bg.Tint = tint;
    }

    private void KillTint()
    {
        _tint?.Kill();
        _tint = null;
    }

    private void StopRestore()
    {
        StopRoutine(_restore);
        _restore = null;
    }
}
