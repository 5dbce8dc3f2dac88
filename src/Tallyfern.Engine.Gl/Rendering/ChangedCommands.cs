namespace Tallyfern.Engine.Gl;

/// <summary>
/// The commands found to differ between two frames of the same length, each with where it drew or draws (screen
/// units, inside the canvas; a command that moved is there twice, for its old and its new place). Filled by
/// <see cref="DamageArea.Between"/> without allocating; past its capacity it only says it overflowed.
/// </summary>
internal sealed class ChangedCommands
{
    public const int Capacity = 128;

    private readonly (int Index, Rect Box)[] _items = new (int, Rect)[Capacity];

    public int Count { get; private set; }

    /// <summary>More commands differed than are kept: nothing can be concluded from the list.</summary>
    public bool Overflowed { get; private set; }

    public ReadOnlySpan<(int Index, Rect Box)> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Overflowed = false;
    }

    public void Add(int index, Rect box)
    {
        if (Count == Capacity)
        {
            Overflowed = true;
            return;
        }
        _items[Count++] = (index, box);
    }
}
