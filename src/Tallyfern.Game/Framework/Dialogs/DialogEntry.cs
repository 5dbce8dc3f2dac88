using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>One open dialog of the stack, with its running show or hide animation.</summary>
public sealed class DialogEntry
{
    private List<Sequence>? _animations;

    public DialogEntry(int dialogId, DialogBase dialog)
    {
        DialogId = dialogId;
        Dialog = dialog;
    }

    public int DialogId { get; }

    public DialogBase Dialog { get; }

    public IReadOnlyList<Sequence> animations => (IReadOnlyList<Sequence>?)_animations ?? Array.Empty<Sequence>();

    /// <summary>Replaces the recorded animations: the ones still running stop where they are.</summary>
    public void SetAnim(Sequence sequence)
    {
        Clear();
        AddAnim(sequence);
    }

    public void AddAnim(Sequence sequence)
    {
        if (sequence is null) return;
        (_animations ??= new List<Sequence>()).Add(sequence);
    }

    /// <summary>Kills every recorded animation without completing it.</summary>
    public void Clear()
    {
        if (_animations is null) return;
        // Killing runs kill callbacks, which might record again; work on a snapshot.
        var running = _animations.ToArray();
        _animations.Clear();
        foreach (var s in running) s.Kill(complete: false);
    }
}
