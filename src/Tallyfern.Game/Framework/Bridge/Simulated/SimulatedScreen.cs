using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>
/// A screen that stands in on the desktop for one the phone draws over the game (the store's purchase sheet, a
/// video ad): above the game, its dialogs and its tips, taking every touch, and kept across scene changes as the
/// phone's would be. The back key answers the screen, never the game beneath it.
/// </summary>
public abstract class SimulatedScreen : Behaviour
{
    public const string SortingLayer = "Transition";
    public const int SortingOrder = 5000;
    public static readonly Vector2 PanelSize = new(860f, 660f);

    private bool _finished;

    /// <summary>How many simulated screens show in the running game, and the frame the back key last closed one.</summary>
    public sealed class State
    {
        public int Open;
        public int BackKeyFrame = -1;
    }

    private static State Screens => GameServices.Get<State>();

    /// <summary>
    /// True while a simulated screen shows, and for the rest of the frame in which the back key closed one, so the
    /// game does not take the same key press as well.
    /// </summary>
    public static bool HoldsBackKey => Screens.Open > 0 || Screens.BackKeyFrame == Time.FrameCount;

    public static bool IsShowing => Screens.Open > 0;

    /// <summary>Builds the full-screen layer and its panel; <typeparamref name="T"/> goes on the layer's root.</summary>
    protected static T Build<T>(string name, string title, out RectTransform panel) where T : SimulatedScreen, new()
    {
        var root = DialogKit.Root(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = SortingOrder;
        // The dim covers the screen and takes the touches meant for the game beneath.
        root.AddComponent<Image>().Color = Palette.DialogOverlay;
        panel = DialogKit.Frame(root, PanelSize);
        DialogKit.Header(panel, title);
        GameObject.DontDestroyOnLoad(root);
        return root.AddComponent<T>();
    }

    protected static Text Message(RectTransform panel, string name, string content, float y) =>
        DialogKit.Label(panel.GameObject, name, content, DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark,
            new Vector2(0f, y), new Vector2(740f, 150f));

    protected override void Awake() => Screens.Open++;

    protected override void Update()
    {
        if (_finished || !Input.GetKeyDown(Key.Escape)) return;
        Screens.BackKeyFrame = Time.FrameCount;
        OnBackKey();
    }

    protected override void OnDestroy()
    {
        // Gone without an answer (the game is closing): nothing is reported, as when the phone's screen dies.
        if (!_finished) Screens.Open--;
        _finished = true;
    }

    /// <summary>The back key while the screen shows.</summary>
    protected abstract void OnBackKey();

    /// <summary>Takes the screen away once and then reports, so a report that opens another screen finds this one gone.</summary>
    protected void Finish(Action report)
    {
        if (_finished) return;
        _finished = true;
        Screens.Open--;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
        Report(report);
    }

    /// <summary>Reports now; the screen stays (and takes every touch and the back key) until <see cref="Finish"/>.</summary>
    protected void Report(Action report)
    {
        try { report(); }
        catch (Exception e) { Log.Error($"{GetType().Name}: the answer failed: {e}"); }
    }
}
