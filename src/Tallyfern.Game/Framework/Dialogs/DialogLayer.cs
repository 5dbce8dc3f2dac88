using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// The persistent screen canvas every dialog lives on, above the scenes' own canvases, with the dimming backdrop
/// that keeps touches from reaching the screen under an open dialog.
/// </summary>
public sealed class DialogLayer : Behaviour
{
    public const string SortingLayer = "UI";
    public const int SortingOrder = 1000;
    public const float BackdropFadeSeconds = 0.15f;

    private Image? _backdrop;
    private Tweener? _backdropFade;
    private float _backdropTarget;

    /// <summary>
    /// When set, the layer itself hands Escape to <see cref="DialogManager.ProcessEscapeRequest"/>. Scene controllers
    /// route the back key themselves; this is for screens and tests that have none.
    /// </summary>
    public static bool HandlesBackKey
    {
        get => GameServices.Get<DialogState>().LayerHandlesBackKey;
        set => GameServices.Get<DialogState>().LayerHandlesBackKey = value;
    }

    /// <summary>The layer of the running game, made on first use.</summary>
    public static DialogLayer Current
    {
        get
        {
            var state = GameServices.Get<DialogState>();
            if (state.Layer.IsAlive()) return state.Layer;
            state.Layer = Create();
            return state.Layer;
        }
    }

    /// <summary>Whether the backdrop is up (it stays up while it fades out).</summary>
    public bool IsBackdropShown => _backdrop is { } b && b.GameObject.ActiveSelf && _backdropTarget > 0f;

    public Image Backdrop => _backdrop!;

    private static DialogLayer Create()
    {
        var root = new GameObject("DialogLayer", rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = SortingOrder;
        var backdrop = new GameObject("Backdrop", rect: true);
        backdrop.Transform.SetParent(root.Transform, worldPositionStays: false);
        backdrop.RectTransform!.Stretch();
        var image = backdrop.AddComponent<Image>();
        image.Color = Palette.DialogOverlay.WithAlpha(0f);
        backdrop.SetActive(false);
        var layer = root.AddComponent<DialogLayer>();
        layer._backdrop = image;
        GameObject.DontDestroyOnLoad(root);
        return layer;
    }

    /// <summary>Puts a new dialog on the layer, above everything on it.</summary>
    public void Attach(DialogBase dialog)
    {
        dialog.Transform.SetParent(Transform, worldPositionStays: false);
        dialog.Transform.SetAsLastSibling();
    }

    /// <summary>Dims the screen for the dialog on top, or lifts the dimming when there is none.</summary>
    public void ShowBackdropFor(DialogBase? top)
    {
        var image = _backdrop!;
        float target = top is null ? 0f : Palette.DialogOverlay.A * Math.Clamp(top.BackdropOpacity, 0f, 1f);
        image.Transform.SetAsFirstSibling();
        if (top is not null)
        {
            image.GameObject.SetActive(true);
            image.RaycastTarget = true;
        }
        else
        {
            // Touches pass again at once; only the dimming fades.
            image.RaycastTarget = false;
        }
        if (target == _backdropTarget && image.GameObject.ActiveSelf) return;
        _backdropTarget = target;
        _backdropFade?.Kill();
        _backdropFade = image.FadeTo(target, BackdropFadeSeconds).SetUpdate(true);
        if (top is null) _backdropFade.OnComplete(() =>
        {
            if (_backdropTarget <= 0f && image.IsAlive()) image.GameObject.SetActive(false);
        });
    }

    protected override void Update()
    {
        if (HandlesBackKey && Input.GetKeyDown(Key.Escape)) DialogManager.ProcessEscapeRequest();
    }

    protected override void OnDestroy()
    {
        if (GameServices.Find<DialogState>() is { } state && ReferenceEquals(state.Layer, this)) state.Layer = null;
    }
}
