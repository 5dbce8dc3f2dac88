namespace Tallyfern.Engine;

/// <summary>
/// Lifts a UI element out of its canvas's drawing order (and out of any mask above it) onto a sorting layer and order
/// of its own, the way a guide shows one button above a dimmed screen, and later puts it back as it was.
/// </summary>
public static class SortingLift
{
    /// <summary>Gives the element an override-sorting canvas (adding one if it has none); null when it can't be lifted.</summary>
    public static Canvas? Lift(GameObject element, string sortingLayer, int order)
    {
        if (!element.IsAlive() || element.RectTransform is null)
        {
            Log.Error($"Only a live UI element can be lifted ('{element?.Name}').");
            return null;
        }
        var canvas = element.GetComponent<Canvas>();
        if (element.GetComponent<SortingLiftMemo>() is null)
        {
            var memo = element.AddComponent<SortingLiftMemo>();
            if (canvas is null)
            {
                canvas = element.AddComponent<Canvas>();
                memo.AddedCanvas = true;
            }
            else
            {
                memo.OverrideSorting = canvas.OverrideSorting;
                memo.SortingLayerName = canvas.SortingLayerName;
                memo.SortingOrder = canvas.SortingOrder;
            }
        }
        canvas!.OverrideSorting = true;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = order;
        return canvas;
    }

    public static bool IsLifted(GameObject element) => element.IsAlive() && element.GetComponent<SortingLiftMemo>() is not null;

    /// <summary>Puts a lifted element back: removes the canvas it was given, or restores the one it had.</summary>
    public static void Restore(GameObject element)
    {
        if (!element.IsAlive() || element.GetComponent<SortingLiftMemo>() is not { } memo) return;
        var canvas = element.GetComponent<Canvas>();
        if (memo.AddedCanvas) GameObject.DestroyImmediate(canvas);
        else if (canvas is not null)
        {
            canvas.OverrideSorting = memo.OverrideSorting;
            canvas.SortingLayerName = memo.SortingLayerName;
            canvas.SortingOrder = memo.SortingOrder;
        }
        GameObject.DestroyImmediate(memo);
    }
}
