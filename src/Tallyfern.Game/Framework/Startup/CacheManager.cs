using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// Templates the application root keeps at hand for the whole run: dialogs the dialog stack serves from memory
/// before it looks in the "Dialogs/" folder, and Home's tab pages in their normal and locked variants, by tab
/// number. What it holds is set in the root's template.
/// </summary>
public sealed class CacheManager : MonoSingleton<CacheManager>
{
    public DialogTemplate[] dialogs = [];

    /// <summary>Template paths of Home's tab pages, by tab number.</summary>
    public string[] homeTabPages = [];

    /// <summary>Template paths of the locked variant of each tab page, by tab number.</summary>
    public string[] lockHomeTabPages = [];

    /// <summary>The first kept dialog whose name is exactly this one (case counts), or null.</summary>
    public DialogTemplate? GetDialogPrefab(string name)
    {
        foreach (var dialog in dialogs)
            if (dialog is not null && string.Equals(dialog.Name, name, StringComparison.Ordinal)) return dialog;
        return null;
    }

    /// <summary>The template path of a tab page, locked or not; null, and a logged error, for a tab that has none.</summary>
    public string? GetHomeTabPrefab(int index, bool locked)
    {
        var pages = locked ? lockHomeTabPages : homeTabPages;
        if (index >= 0 && index < pages.Length) return pages[index];
        Log.Error($"No {(locked ? "locked " : "")}home tab page {index}; the root keeps {pages.Length}.");
        return null;
    }
}
