/*
 * Sets up the state that dialog tests share and undoes it on disposal. The constructor registers
 * templates, installs the sound recorder, subscribes to the dialog events and then steps the host
 * once. Tests drive the Host and compare Events, Sounds and LogLines.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework.Audio;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

/// <summary>A game host with the game's dialog templates and some probe dialogs, the dialog events and the sounds recorded.</summary>
public sealed class DialogFixture : IDisposable
{
    private readonly GameTestHost _game = new();

    public DialogFixture()
    {
        DialogTemplates.Register(Runtime);
        // Two names differ only in letter case, for tests of name matching.
        ProbeDialog.Register(Runtime, "A", "B", "C", "LevelClearDialog", "levelcleardialog");
        Sounds = SoundRecorder.InstallOn(Runtime);
        foreach (var key in new[] { AppEventNames.DIALOG_OPENED, AppEventNames.DIALOG_CLOSED, AppEventNames.DIALOGS_ALL_CLEARED })
            AppGlobals.EventDispatcher.AddEventListener(key, () => Events.Add(key));
        Log.AddFlowSink(LogLines);
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public SoundRecorder Sounds { get; }

    public List<EventKey> Events { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>
    /// Looks only among showing dialogs and throws if the id is missing, so fetch a dialog before
    /// closing it.
    /// </summary>
    public ProbeDialog Probe(int id) =>
        (ProbeDialog)DialogManager.Showing.Single(e => e.DialogId == id).Dialog;

    public static bool OnScreen(DialogBase dialog) => dialog.IsAlive() && dialog.GameObject.ActiveInHierarchy;

    public void Dispose()
    {
        Log.RemoveFlowSink(LogLines);
        _game.Dispose();
    }
}
