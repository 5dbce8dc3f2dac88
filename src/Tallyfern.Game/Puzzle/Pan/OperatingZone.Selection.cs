using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Pan;

// Selection feedback: the recognizer's picks scale and colour their tiles and feed the word preview.
public abstract partial class OperatingZone<TAnswer>
{
    private void OnLetterStateChanged(LetterState state)
    {
        int k = state.Slot;
        if (k < 0 || k >= letterBoxes.Count) return;
        var box = letterBoxes[k];
        box.SetSelected(state.Selected);
        // Nothing keeps the tween, so it may go back to the pool: a pick while dragging then allocates none.
        box.Transform.ScaleTo(state.Selected ? 1.1f : 1f, 0.1f).SetRecyclable();
    }

    private void ClearLettersSelection()
    {
        foreach (var box in letterBoxes)
        {
            box.SetSelected(false);
            box.Transform.ScaleTo(1f, 0.1f);
        }
    }

    private void OnWordPreviewIndexesChange(IReadOnlyList<int> slots)
    {
        if (WordPreview.instance is not { } preview) return;
        preview.SetLetters(PreviewText(slots));
    }

    /// <summary>The letters of these slots; slots outside the order and letters beyond the level are skipped.</summary>
    public string PreviewText(IReadOnlyList<int> slots)
    {
        int levelLetters = levelInfo?.NumLetters ?? 0;
        Span<char> chars = stackalloc char[Math.Min(slots.Count, 64)];
        int n = 0;
        // Indexed: a foreach over the interface would box the list's enumerator on every pick.
        for (int i = 0; i < slots.Count; i++)
        {
            int s = slots[i];
            if (s < 0 || s >= indexes.Count || n >= chars.Length) continue;
            int li = indexes[s];
            if (li < 0 || li >= levelLetters || li >= currentLetters.Length) continue;
            chars[n++] = currentLetters[li];
        }
        return _previewTexts.Get(chars[..n]);
    }

    private void OnHammerSelect(bool selecting)
    {
        if (recognizer is { } r) r.IsHammerSelecting = selecting;
    }

    private void IsCurrentHammerHintOver(bool over)
    {
        if (recognizer is { } r) r.IsCurrentHammerHintOver = over;
    }
}
