using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>The running game's dialog stack and its layer's settings, kept for <see cref="DialogManager"/>.</summary>
public sealed class DialogState
{
    public readonly List<DialogEntry> Showing = new();
    public readonly List<DialogEntry> Hiding = new();
    public int LastId;
    public EventDispatcher? ListeningOn;
    public DialogLayer? Layer;
    public bool LayerHandlesBackKey;
}
