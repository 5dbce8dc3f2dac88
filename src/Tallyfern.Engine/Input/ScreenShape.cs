using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The shape of the canvas the screens lay out on. Every scene starts on the design canvas (1080 × 1920), which
/// the host fits into the window with bars beside it. A scene laid out for the window's shape asks for
/// <see cref="FollowsWindow"/> while it builds: the canvas then keeps the design height and takes the window's
/// proportions, as wide as the window allows between <see cref="MinWidth"/> and <see cref="MaxWidth"/> (bars only
/// beyond those). Root screen-space canvases refit when it changes.
/// </summary>
public sealed class ScreenShape
{
    private bool _followsWindow;
    private int _windowWidth;
    private int _windowHeight;

    public ScreenShape(float designWidth, float designHeight)
    {
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Width = designWidth;
        // From a tall phone (9 : 21) to a squat tablet (3 : 4).
        MinWidth = MathF.Round(designHeight * 9f / 21f);
        MaxWidth = MathF.Round(designHeight * 3f / 4f);
    }

    public float DesignWidth { get; }

    public float DesignHeight { get; }

    /// <summary>The canvas width now, in canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>The canvas height: always the design height.</summary>
    public float Height => DesignHeight;

    public Vector2 Size => new(Width, DesignHeight);

    public float MinWidth { get; }

    public float MaxWidth { get; }

    /// <summary>The window's size in pixels as its host last reported it; 0 when no host has (a test, offscreen before the first frame).</summary>
    public int WindowWidth => _windowWidth;

    public int WindowHeight => _windowHeight;

    /// <summary>Raised after <see cref="Width"/> changed.</summary>
    public event Action? Changed;

    /// <summary>Whether the canvas takes the window's proportions; a scene load sets it back to false.</summary>
    public bool FollowsWindow
    {
        get => _followsWindow;
        set
        {
            if (_followsWindow == value) return;
            _followsWindow = value;
            Update();
        }
    }

    /// <summary>The host tells the window's size in pixels (every frame is fine: nothing happens unless it changed).</summary>
    public void ReportWindow(int width, int height)
    {
        if (width == _windowWidth && height == _windowHeight) return;
        _windowWidth = Math.Max(0, width);
        _windowHeight = Math.Max(0, height);
        Update();
    }

    /// <summary>The canvas width that a window of that shape gives while the canvas follows it.</summary>
    public float WidthFor(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return DesignWidth;
        return Math.Clamp(MathF.Round(DesignHeight * windowWidth / windowHeight), MinWidth, MaxWidth);
    }

    private void Update()
    {
        float width = _followsWindow ? WidthFor(_windowWidth, _windowHeight) : DesignWidth;
        if (width == Width) return;
        Width = width;
        Changed?.Invoke();
    }
}
