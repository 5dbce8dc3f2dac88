using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// The stack of open dialogs: the top one shows and takes input, the ones beneath are hidden. Shows dialogs by
/// template name (the root's in-memory templates first, then "Dialogs/&lt;name&gt;"), plays their open and close
/// sounds and animations, hands them the back key, and announces "dialogOpened", "dialogClosed" and
/// "dialogsAllCleared" on the global dispatcher. Dialogs pop in and out on unscaled time, so a paused game still
/// shows them.
/// </summary>
public static class DialogManager
{
    public const string TemplateFolder = "Dialogs/{0}";

    /// <summary>Dialogs whose close always sounds, whatever the caller asked (compared ignoring case).</summary>
    private static readonly string[] AlwaysSoundOnClose = ["GuideTutorialDialog", "SimpleGuideDialog", "LevelClearDialog"];

    private static DialogState State => GameServices.Get<DialogState>();
    private static List<DialogEntry> showing => State.Showing;
    private static List<DialogEntry> hiding => State.Hiding;
    private static readonly Action ClosedListener = OnDialogClosed;

    /// <summary>The last id handed out.</summary>
    public static int InstanceId => State.LastId;

    /// <summary>The open dialogs, bottom first.</summary>
    public static IReadOnlyList<DialogEntry> Showing => showing;

    /// <summary>Dialogs already off the stack whose hide animation still runs.</summary>
    public static IReadOnlyList<DialogEntry> Hiding => hiding;

    public static DialogBase? Top => showing.Count > 0 ? showing[^1].Dialog : null;

    /// <summary>Listens for closed dialogs on the global dispatcher (again, when the dispatcher was replaced).</summary>
    public static void Init()
    {
        var dispatcher = AppGlobals.EventDispatcher;
        var state = State;
        if (ReferenceEquals(state.ListeningOn, dispatcher) && !dispatcher.IsDisposed) return;
        dispatcher.AddEventListener(AppEventNames.DIALOG_CLOSED, ClosedListener);
        state.ListeningOn = dispatcher;
    }

    /// <summary>Whether a dialog of that name is in the game (its template is registered), so an entry can hide when it is not.</summary>
    public static bool HasTemplate(string name) =>
        !string.IsNullOrEmpty(name) && Templates.Exists(string.Format(CultureInfo.InvariantCulture, TemplateFolder, name));

    /// <summary>Shows the dialog of that template name; its id, or 0 when it was not shown.</summary>
    public static int ShowDialog(string name, DialogContextBase? context = null, DialogShowMode mode = DialogShowMode.kStack)
    {
        Init();
        if (context is null || context.playOpenSound) SoundHelper.Open();

        var layer = DialogLayer.Current;
        var dialog = Instantiate(name, layer);
        if (dialog is null) return 0;
        layer.Attach(dialog);
        DialogEntry entry;
        try
        {
            dialog.SetContext(context);
            // Ids run 1 … int.MaxValue and start over; 0 always means "not shown".
            var state = State;
            if (state.LastId == int.MaxValue) state.LastId = 0;
            state.LastId++;
            dialog.InitWith(state.LastId, name);
            dialog.OnAllReady();
            entry = new DialogEntry(state.LastId, dialog);
        }
        catch (Exception e)
        {
            // A dialog that fails to set itself up is not left half-made on screen.
            Log.Error($"Dialog '{name}' failed to open: {e}");
            SafeDispose(dialog);
            dialog.DestroySelf();
            return 0;
        }

        var top = Top;
        if (mode == DialogShowMode.kToast) return entry.DialogId;
        if (top is not null)
        {
            switch (mode)
            {
                case DialogShowMode.kStack:
                    top.OnStackIn();
                    break;
                case DialogShowMode.kReplaceCurrent:
                    // The dialog left beneath shows again as the top goes; the new one goes over it without hiding it.
                    top.Close(false, true);
                    break;
                case DialogShowMode.kDontShowIfOthersShowing:
                    SafeDispose(dialog);
                    dialog.DestroySelf();
                    return 0;
            }
        }

        showing.Add(entry);
        // CI follows the dialogs by these lines.
        Log.Info($"Dialog '{name}' is open.");
        layer.ShowBackdropFor(dialog);
        Sequence? animation = null;
        try { animation = dialog.GetShowAnimation(); }
        catch (Exception e) { Log.Error($"Dialog '{name}' has a broken show animation: {e.Message}"); }
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.DIALOG_OPENED);
        if (animation is not null) entry.SetAnim(animation);
        return entry.DialogId;
    }

    public static void Close(int id, bool animate = true, bool playSound = true)
    {
        int index = showing.FindIndex(e => e.DialogId == id);
        if (index < 0) return;
        var name = showing[index].Dialog.DialogName;
        CloseAt(index, animate);
        if (playSound || IsAlwaysSounding(name)) SoundHelper.Close();
    }

    /// <summary>Closes the first dialog of that name from the bottom; never sounds.</summary>
    public static void Close(string name, bool animate = true)
    {
        int index = showing.FindIndex(e => string.Equals(e.Dialog.DialogName, name, StringComparison.Ordinal));
        if (index >= 0) CloseAt(index, animate);
    }

    /// <summary>The back key: true when a dialog was showing (the key is then used up, closed or not).</summary>
    public static bool ProcessEscapeRequest()
    {
        if (Top is not { } top) return false;
        top.OnEscape();
        return true;
    }

    public static bool IsDialogShowing()
    {
        return showing.Count > 0;
    }

    public static bool IsDialogShowing(string name)
    {
        return showing.Exists(e => string.Equals(e.Dialog.DialogName, name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ends every dialog at once without events (the scene flow calls it on each scene change). One dialog
    /// failing to let go does not keep the others on screen.
    /// </summary>
    public static void Clear()
    {
        var all = showing.ToArray();
        showing.Clear();
        foreach (var entry in all)
        {
            SafeDispose(entry.Dialog);
            Destroy(entry, notify: false);
        }
        var leaving = hiding.ToArray();
        hiding.Clear();
        foreach (var entry in leaving) Destroy(entry, notify: false);
        State.LastId = 0;
        if (DialogLayerExists(out var layer)) layer.ShowBackdropFor(null);
    }

    /// <summary>The notice of the framework's toast form; the game shows notices through the tip toast instead.</summary>
    public static void ShowToast(string text, Action? callback)
    {
    }

    private static void CloseAt(int index, bool animate)
    {
        var entry = showing[index];
        showing.RemoveAt(index);
        Log.Info($"Dialog '{entry.Dialog.DialogName}' closes.");
        SafeDispose(entry.Dialog);
        Sequence? hide = null;
        if (animate)
        {
            try { hide = entry.Dialog.GetHideAnimation(); }
            catch (Exception e) { Log.Error($"Dialog '{entry.Dialog.DialogName}' has a broken hide animation: {e.Message}"); }
        }
        if (hide is null)
        {
            Destroy(entry, notify: true);
            return;
        }
        hiding.Add(entry);
        hide.OnComplete(() =>
        {
            if (!hiding.Remove(entry)) return;
            Destroy(entry, notify: true);
        });
        entry.SetAnim(hide);
        // The screen stays dimmed under the next dialog, or starts to clear while the last one leaves.
        if (showing.Count == 0 && DialogLayerExists(out var layer)) layer.ShowBackdropFor(null);
    }

    private static void Destroy(DialogEntry entry, bool notify)
    {
        entry.Clear();
        if (notify) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.DIALOG_CLOSED);
        if (entry.Dialog.IsAlive()) entry.Dialog.DestroySelf();
    }

    private static void OnDialogClosed()
    {
        if (Top is { } top)
        {
            top.OnStackOut();
            if (DialogLayerExists(out var layer)) layer.ShowBackdropFor(top);
            return;
        }
        if (DialogLayerExists(out var last)) last.ShowBackdropFor(null);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.DIALOGS_ALL_CLEARED);
    }

    private static DialogBase? Instantiate(string name, DialogLayer layer)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("A dialog was asked for without a name.");
            return null;
        }
        // A template the root keeps in memory comes first; the "Dialogs/" folder after it.
        var cached = Startup.CacheManager.Instance?.GetDialogPrefab(name);
        var path = string.Format(CultureInfo.InvariantCulture, TemplateFolder, name);
        if (cached is null && !Templates.Exists(path))
        {
            Log.Error($"No dialog template '{path}'.");
            return null;
        }
        GameObject? obj;
        try { obj = cached is not null ? cached.Instantiate(layer.Transform) : Templates.Instantiate(path, layer.Transform); }
        catch (Exception e)
        {
            Log.Error($"Dialog template '{path}' failed to build: {e}");
            return null;
        }
        if (obj is null) return null;
        var dialog = obj.GetComponent<DialogBase>();
        if (dialog is null)
        {
            Log.Error($"The template of dialog '{name}' has no dialog component.");
            GameObject.Destroy(obj);
            return null;
        }
        return dialog;
    }

    private static bool IsAlwaysSounding(string name)
    {
        foreach (var n in AlwaysSoundOnClose)
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static void SafeDispose(DialogBase dialog)
    {
        try { dialog.Dispose(); }
        catch (Exception e) { Log.Error($"Dialog '{dialog.DialogName}' failed to dispose: {e}"); }
    }

    private static bool DialogLayerExists(out DialogLayer layer)
    {
        layer = null!;
        if (!Runtime.HasCurrent) return false;
        layer = DialogLayer.Current;
        return true;
    }
}
