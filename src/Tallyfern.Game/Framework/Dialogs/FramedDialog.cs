using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// What <see cref="DialogKit.Framed{T}"/> builds: the dialog's full-screen root with its component, the framed
/// panel as the view the show animation scales, the header's title (none without a header) and the close button
/// (none when not asked for).
/// </summary>
public readonly record struct FramedDialog<T>(GameObject Root, T Dialog, RectTransform View, Text? Title, Button? Close)
    where T : DialogBase
{
    /// <summary>The frame's own object, where the dialog's contents go.</summary>
    public GameObject Panel => View.GameObject;
}
