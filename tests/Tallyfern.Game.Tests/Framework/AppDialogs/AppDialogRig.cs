using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.AppDialogs;

/// <summary>A game host with the game's dialogs and a recording device side, for dialogs that need no server.</summary>
public sealed class AppDialogRig : IDisposable
{
    private readonly GameTestHost _game = new();

    public AppDialogRig()
    {
        var bridge = new PlatformBridge(Platform);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        DialogTemplates.Register(Runtime);
        Host.Step();
    }

    public FakePlatformSide Platform { get; } = new();

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public MemoryLogSink Log => _game.Log;

    public string DataFolder => _game.DataFolder;

    /// <summary>Opens a dialog and lets its pop-in finish, so its buttons sit where they are drawn.</summary>
    public T Open<T>(string name, DialogContextBase? context = null) where T : DialogBase
    {
        Assert.NotEqual(0, DialogManager.ShowDialog(name, context, DialogShowMode.kStack));
        Host.RunFor(0.6f);
        return Assert.IsType<T>(DialogManager.Top);
    }

    /// <summary>Analytics events as "category/action/value".</summary>
    public List<string> Events => Platform.Calls.Where(c => c.Method == "sendEvents")
        .Select(c => $"{c.Args[0]}/{c.Args[1]}/{c.Args[2]}").ToList();

    public int CallsOf(string method) => Platform.Calls.Count(c => c.Method == method);

    public void Dispose() => _game.Dispose();
}
