using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// The base of every scene controller. A controller registers itself with the scene flow when it starts, then
/// goes through its entry steps each time its scene is entered; it keeps the stored preferences written while it
/// lives (when it starts and every <see cref="SaveIntervalSeconds"/>), and takes the back key, losing focus and
/// quitting for its scene. A failing entry step is logged; the change still finishes.
/// </summary>
public abstract class BaseController : Behaviour, IDisposable
{
    public const string QuitDialogName = "QuitDialog";
    public const float SaveIntervalSeconds = 5f;

    /// <summary>A wait holds only its length, so one serves every save round of every scene.</summary>
    private static readonly Wait SaveInterval = Wait.Seconds(SaveIntervalSeconds);

    /// <summary>Whether the back key closes dialogs and asks to quit here; cleared when the controller is disposed.</summary>
    public bool isEscActive;

    private Runtime? _runtime;
    private Action<bool>? _focusHandler;
    private Action? _quitHandler;

    public virtual void Dispose()
    {
        Deinitialize();
        isEscActive = false;
    }

    public virtual void SetContext(SceneContext? context)
    {
    }

    /// <summary>Writes the stored preferences now and every few seconds of game time while the controller exists.</summary>
    protected virtual IEnumerator SavePrefs()
    {
        while (true)
        {
            Save();
            yield return SaveInterval;
        }
    }

    public virtual void Save() => LocalPrefs.Save();

    public virtual bool CanPopQuitDialog() => isEscActive;

    /// <summary>Whether a touch reaches the scene now (a level takes none until its tiles are in).</summary>
    public virtual bool TakesInput => true;

    /// <summary>Closes the top dialog, or asks whether to quit when none is open.</summary>
    public virtual void OnEscape()
    {
        if (!CanPopQuitDialog()) return;
        if (DialogManager.ProcessEscapeRequest()) return;
        DialogManager.ShowDialog(QuitDialogName, null, DialogShowMode.kStack);
    }

    public virtual IEnumerator DoAsyncAction()
    {
        yield break;
    }

    public abstract void Initialize();

    public abstract void Deinitialize();

    public abstract void WillLoad();

    public abstract void DidLoad();

    protected override void Start()
    {
        SceneNavigator.ChangeController(this);
        // A scene whose set-up fails must still keep the player's progress written and answer pause and quit.
        Guard(Initialize, "initialize");
        StartRoutine(SavePrefs());
        _runtime = GameObject.Runtime;
        _focusHandler = OnFocusChanged;
        _quitHandler = OnQuitRequested;
        _runtime.FocusChanged += _focusHandler;
        _runtime.QuitRequested += _quitHandler;
    }

    protected override void OnDestroy()
    {
        if (_runtime is null) return;
        _runtime.FocusChanged -= _focusHandler;
        _runtime.QuitRequested -= _quitHandler;
        _runtime = null;
    }

    /// <summary>Losing focus (or being minimised) is the game being paused: the level's status goes to the platform.</summary>
    protected virtual void OnApplicationPause()
    {
        Trace("baseController 1111:");
        LevelPlayStats.Instance.RecordCurrentStatus(GameType.Main);
        Trace("baseController 2222:");
    }

    protected virtual void OnApplicationQuit() => LevelPlayStats.Instance.RecordCurrentStatus(GameType.Main);

    private void OnFocusChanged(bool focused)
    {
        if (focused || !ReferenceEquals(SceneNavigator.CurrentController, this)) return;
        Guard(OnApplicationPause, "pause");
    }

    private void OnQuitRequested()
    {
        if (!ReferenceEquals(SceneNavigator.CurrentController, this)) return;
        Guard(OnApplicationQuit, "quit");
    }

    private void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"{GetType().Name} failed on {what}: {e.Message}"); }
    }

    private static void Trace(string label) =>
        AppGlobals.PlatformAPI.PrintLog(label + CommonUtil.getNowTimeStamp().ToString("F0", CultureInfo.InvariantCulture));
}
