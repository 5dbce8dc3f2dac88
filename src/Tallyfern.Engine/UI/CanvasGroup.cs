namespace Tallyfern.Engine;

/// <summary>Fades a subtree (alpha multiplies through nested groups) and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, nothing in the subtree is hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, controls in the subtree ignore the player.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            InteractionVersion++;
        }
    }

    /// <summary>Stops the parent groups' alpha and flags from reaching this subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            InteractionVersion++;
        }
    }

    /// <summary>Bumped whenever any group's say over interaction may have changed, so controls re-check only then.</summary>
    internal static int InteractionVersion { get; private set; }

    internal CanvasGroup? ParentGroup { get; set; }

    internal float EffectiveAlpha
    {
        get
        {
            if (!IsActiveAndEnabled) return ParentGroup?.EffectiveAlpha ?? 1f;
            float a = _alpha;
            if (!IgnoreParentGroups && ParentGroup is { } p) a *= p.EffectiveAlpha;
            return a;
        }
    }

    internal bool EffectiveBlocksRaycasts =>
        IsActiveAndEnabled ? BlocksRaycasts && (IgnoreParentGroups || ParentGroup is null || ParentGroup.EffectiveBlocksRaycasts)
                           : ParentGroup?.EffectiveBlocksRaycasts ?? true;

    internal bool EffectiveInteractable =>
        IsActiveAndEnabled ? Interactable && (IgnoreParentGroups || ParentGroup is null || ParentGroup.EffectiveInteractable)
                           : ParentGroup?.EffectiveInteractable ?? true;

    /// <summary>Whether the controls under an object may act, by every group above it.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        var g = obj.GetComponentInParent<CanvasGroup>();
        while (g is not null)
        {
            if (g.IsActiveAndEnabled)
            {
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
            g = g.Transform.Parent?.GameObject.GetComponentInParent<CanvasGroup>();
        }
        return true;
    }

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnEnable() => InteractionVersion++;

    protected internal override void OnDisable() => InteractionVersion++;

    protected internal override void OnDestroy()
    {
        InteractionVersion++;
        Runtime.Current.Rendering.MarkOrderDirty();
    }
}
