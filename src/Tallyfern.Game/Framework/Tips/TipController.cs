using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>
/// The toast for short notices: fades in, stays a second, fades out; a newer tip replaces the one showing. A scene
/// may carry its own controller; without one, tips go to a persistent layer above every dialog, guide and scene
/// change, so a notice that arrives in any scene (a server failure, say) is shown rather than lost. Only the
/// desktop's stand-ins for the phone's own screens and the start-up cover draw above it.
/// </summary>
public sealed class TipController : Behaviour
{
    /// <summary>The top layer, where the scene changes draw; the simulated phone screens sit higher still.</summary>
    public const string LayerSortingLayer = "Transition";
    public const int LayerSortingOrder = 4000;
    public const float FadeInSeconds = 0.2f;
    public const float StaySeconds = 1f;
    public const float FadeOutSeconds = 0.5f;
    public const float MaxWidth = 900f;
    public const float PaddingX = 56f;
    public const float PaddingY = 30f;

    /// <summary>Where tips appear.</summary>
    public RectTransform? tipContainer;

    /// <summary>Builds one tip: an object with a text among its children and a canvas group for its opacity.</summary>
    public Func<GameObject> tipTemplate = TipTemplate.Build;

    private Sequence? _sequence;
    private GameObject? _tip;

    /// <summary>The running game's controllers: the scene's that woke last, and the persistent layer once made.</summary>
    public sealed class State
    {
        public TipController? Instance;
        public TipController? Persistent;
    }

    private static State Controllers => GameServices.Get<State>();

    private static TipController? _instance
    {
        get => Controllers.Instance;
        set => Controllers.Instance = value;
    }

    private static TipController? _persistent
    {
        get => Controllers.Persistent;
        set => Controllers.Persistent = value;
    }

    /// <summary>The controller that woke last, while it lives.</summary>
    public static TipController? instance => _instance;

    /// <summary>The tip on screen, if any.</summary>
    public GameObject? CurrentTip => _tip.IsAlive() && _tip.ActiveSelf ? _tip : null;

    /// <summary>Shows a notice on the live controller, or on the persistent tip layer when the scene has none.</summary>
    public static void ShowTip(string message)
    {
        if (!Runtime.HasCurrent)
        {
            Log.Warn($"Tip '{message}' arrived with no game running; not shown.");
            return;
        }
        var target = Live(_instance) ?? Live(_persistent) ?? CreatePersistentLayer();
        target.Show(message ?? "");
    }

    public void Show(string message)
    {
        // The log says what the player was told, for whoever reads it after (the smoke runs among them).
        Log.Info($"A tip shows: {message}");
        EndCurrentTip();
        var tip = tipTemplate();
        tip.Transform.SetParent(tipContainer ?? RectTransform ?? Transform, worldPositionStays: false);
        var text = tip.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null)
        {
            text.RichText = false;
            text.Content = message;
            FitToText(tip, text);
        }
        var group = tip.GetComponent<CanvasGroup>() ?? tip.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        _tip = tip;
        _sequence = Tweens.Sequence()
            .Append(group.FadeTo(1f, FadeInSeconds))
            .AppendInterval(StaySeconds)
            .Append(group.FadeTo(0f, FadeOutSeconds))
            .SetUpdate(true)
            .OnComplete(() => Discard(tip));
    }

    protected override void Awake()
    {
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (GameServices.Find<State>() is not { } controllers) return;
        if (ReferenceEquals(controllers.Instance, this)) controllers.Instance = null;
        if (ReferenceEquals(controllers.Persistent, this)) controllers.Persistent = null;
    }

    private void EndCurrentTip()
    {
        _sequence?.Kill();
        _sequence = null;
        if (_tip is { } old) Discard(old);
        _tip = null;
    }

    private static void Discard(GameObject tip)
    {
        if (!tip.IsAlive()) return;
        tip.SetActive(false);
        GameObject.Destroy(tip);
    }

    /// <summary>A tip with a backdrop hugs its text, up to a width past which the text wraps.</summary>
    private static void FitToText(GameObject tip, Text text)
    {
        if (tip.RectTransform is not { } box || tip.GetComponent<Image>() is null || text.RectTransform is not { } area) return;
        area.SizeDelta = new Vector2(MaxWidth - 2f * PaddingX, 2000f);
        var wanted = text.PreferredSize;
        var size = new Vector2(MathF.Min(wanted.X, MaxWidth - 2f * PaddingX) + 2f * PaddingX, wanted.Y + 2f * PaddingY);
        box.SizeDelta = new Vector2(size.X, MathF.Max(size.Y, box.SizeDelta.Y));
        area.SizeDelta = new Vector2(size.X - 2f * PaddingX, box.SizeDelta.Y - 2f * PaddingY);
    }

    private static TipController? Live(TipController? controller) =>
        controller.IsAlive() ? controller : null;

    private static TipController CreatePersistentLayer()
    {
        var root = new GameObject("TipLayer", rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = LayerSortingLayer;
        canvas.SortingOrder = LayerSortingOrder;
        var container = new GameObject("TipContainer", rect: true);
        container.Transform.SetParent(root.Transform, worldPositionStays: false);
        container.RectTransform!.Stretch();
        GameObject.DontDestroyOnLoad(root);
        var previous = _instance;
        var controller = root.AddComponent<TipController>();
        controller.tipContainer = container.RectTransform;
        // The layer is the fallback, never the scene's own: a scene controller that wakes later still takes over.
        _instance = Live(previous);
        _persistent = controller;
        return controller;
    }
}
