namespace Tallyfern.Engine;

/// <summary>The named sorting layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static string[] _names = ["Default", "UI", "Letters", "Leave", "UIGuide", "Transition"];

    public static IReadOnlyList<string> Names => _names;

    public static void Define(params string[] backToFront) => _names = backToFront;

    public static int IndexOf(string? name)
    {
        if (name is null) return 0;
        for (int i = 0; i < _names.Length; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return 0;
    }
}
