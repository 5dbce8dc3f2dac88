using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// Holds a dialog's list at its top for a while, as while the dialog still grows in: rows laid out meanwhile would
/// otherwise be nudged by the list's springing edge. A drag by the player takes over at once.
/// </summary>
public sealed class ListTopHold
{
    private float _until;

    /// <summary>Holds the list from now for <paramref name="seconds"/>.</summary>
    public void Start(float seconds) => _until = Time.UnscaledTime + seconds;

    /// <summary>Each frame: puts the list back at its top while the hold lasts and the player is not dragging it.</summary>
    public void Apply(ScrollRect? list)
    {
        if (Time.UnscaledTime > _until || list?.Content is not { } content || list.IsDragging) return;
        list.StopMovement();
        content.AnchoredPosition = Vector2.Zero;
    }
}
