using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The gift of a prop tutorial and what runs once it is granted.</summary>
public sealed class GiftPropContext : DialogContextBase
{
    public GiftPropContext(int hammers, int bigHints, int hints, Action? callback)
    {
        Gift = new PropGift(hammers, bigHints, hints);
        Callback = callback;
    }

    public PropGift Gift { get; }

    public Action? Callback { get; }
}
