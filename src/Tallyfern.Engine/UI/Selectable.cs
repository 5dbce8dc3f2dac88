namespace Tallyfern.Engine;

/// <summary>
/// Base of the controls the player presses: whether it may act (its own flag and every canvas group above it), and the
/// tint of its target graphic for the normal, hovered, pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private ColorBlock _colors = ColorBlock.Default;
    private int _seenGroupVersion = -1;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value) _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            RefreshState();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState();
        }
    }

    public SelectionState State { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool IsPointerInside { get; private set; }

    /// <summary>True when a press would act: enabled, interactable and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
        RefreshState();
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        if (_targetGraphic.IsAlive()) _targetGraphic.Tint = _colors.Normal;
    }

    // Groups rarely change, so a shared counter tells when to look at them again instead of every frame.
    protected internal override void Update()
    {
        if (_seenGroupVersion != CanvasGroup.InteractionVersion) RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    protected void RefreshState()
    {
        if (!Awoken || IsDestroyed) return;
        _targetGraphic ??= GetComponent<Graphic>();
        _seenGroupVersion = CanvasGroup.InteractionVersion;
        State = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (!_targetGraphic.IsAlive()) return;
        _targetGraphic.Tint = State switch
        {
            SelectionState.Disabled => _colors.Disabled,
            SelectionState.Pressed => _colors.Pressed,
            SelectionState.Highlighted => _colors.Highlighted,
            _ => _colors.Normal,
        };
    }
}
