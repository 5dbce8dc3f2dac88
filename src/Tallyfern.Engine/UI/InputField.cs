using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A one-line text field. A click on it starts typing: characters from the keyboard go in at the end, Backspace takes
/// the last one away (again and again while held), Enter ends the edit as a submit; a press anywhere else ends it too.
/// The text shows through <see cref="TextComponent"/> literally (its markup is off), the placeholder while it is empty,
/// and a blinking caret after the last character while typing. Keyboard text is read only by the field being typed in.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;
    private const float RepeatDelay = 0.45f;
    private const float RepeatEvery = 0.05f;

    private string _text = "";
    private Text? _textComponent;
    private bool _focused;
    private float _focusedAt;
    private float _nextRepeat;
    private bool _caretShown;

    /// <summary>Where the text shows; its markup is turned off.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null) value.RichText = false;
            Refresh();
        }
    }

    /// <summary>What shows while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A thin mark after the last character, shown blinking while typing.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>After every change of the text, with the new text.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>When typing ends, by Enter or a press elsewhere, with the text.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>When Enter ends the typing.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    public bool IsFocused => _focused;

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Starts typing into the field.</summary>
    public void Focus()
    {
        if (_focused || !IsInteractable()) return;
        _focused = true;
        _focusedAt = Time.UnscaledTime;
        GameObject.Runtime.Input.TextFocus = this;
        Refresh();
    }

    /// <summary>Ends typing, telling <see cref="OnEndEdit"/>.</summary>
    public void Unfocus()
    {
        if (!_focused) return;
        _focused = false;
        var input = GameObject.Runtime.Input;
        if (input.TextFocus == this) input.TextFocus = null;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!_focused) return;
        if (!IsInteractable())
        {
            Unfocus();
            return;
        }
        if (Input.GetMouseButtonDown(0) && !IsUnderPointer())
        {
            Unfocus();
            return;
        }
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            int room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - _text.Length) : typed.Length;
            if (room > 0) SetText(string.Concat(_text.AsSpan(), typed[..Math.Min(room, typed.Length)]), notify: true);
        }
        float now = Time.UnscaledTime;
        if (Input.GetKeyDown(Key.Backspace))
        {
            DeleteLast();
            _nextRepeat = now + RepeatDelay;
        }
        else if (Input.GetKey(Key.Backspace) && now >= _nextRepeat)
        {
            DeleteLast();
            _nextRepeat = now + RepeatEvery;
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            var submitted = _text;
            Unfocus();
            OnSubmit.Invoke(submitted);
            return;
        }
        bool caret = ((int)((now - _focusedAt) / BlinkSeconds) & 1) == 0;
        if (caret != _caretShown) ShowCaret(caret);
    }

    private void DeleteLast()
    {
        if (_text.Length == 0) return;
        // A character outside the basic plane is two chars: both go.
        int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        SetText(_text[..^cut], notify: true);
    }

    private bool IsUnderPointer()
    {
        var hit = GameObject.Runtime.Pointer.HitTest(Input.MousePosition);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (_textComponent.IsAlive()) _textComponent!.Content = _text;
        if (Placeholder.IsAlive()) Placeholder!.GameObject.SetActive(_text.Length == 0 && !_focused);
        PlaceCaret();
        ShowCaret(_focused);
    }

    private void ShowCaret(bool shown)
    {
        _caretShown = shown;
        if (Caret.IsAlive()) Caret!.GameObject.SetActive(shown && _focused);
    }

    private void PlaceCaret()
    {
        if (!Caret.IsAlive() || !_textComponent.IsAlive() || Caret!.RectTransform is not { } caret || _textComponent!.RectTransform is not { } box) return;
        float width = MathF.Min(_textComponent.PreferredWidth, box.Rect.Width);
        float left = _textComponent.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -width / 2f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.Rect.Width / 2f - width,
            _ => -box.Rect.Width / 2f,
        };
        var at = box.AnchoredPosition;
        caret.AnchoredPosition = new Vector2(at.X + left + width + 4f, at.Y);
    }
}
