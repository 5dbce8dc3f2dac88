using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The shipped files the game cannot run without: the default font (every text falls back to it) and a level to
/// play. When one is lost, the program stops with one message that names the file and asks for a reinstall,
/// instead of running on into a screen that never changes. A file the game can do without keeps its fallback.
/// </summary>
public static class ShippedFileCheck
{
    /// <summary>False, and the program ends with exit code 1, when the default font cannot be read.</summary>
    public static bool CheckFonts(Runtime runtime)
    {
        if (runtime.Resources.LoadFont(ResourceStore.DefaultFontPath) is not null) return true;
        Stop(runtime, "the font '{0}' is missing or unreadable", ResourceStore.DefaultFontPath);
        return false;
    }

    /// <summary>
    /// The main mode's catalogue: the chapters and the four level indexes every order is played from. Checked before
    /// anything reads them, so a lost level folder ends the start with this one message rather than after the
    /// catalogue has tried every fallback, and said so, line by line.
    /// </summary>
    public static bool CheckLevels(Runtime runtime)
    {
        foreach (var name in new[] { LevelController.FirstIndex, LevelController.SecondIndex, LevelController.SmallIndex, LevelController.FullIndex, "chapters" })
        {
            if (runtime.Resources.Exists("Levels/" + name)) continue;
            Stop(runtime, "the level file '{0}' is missing", "Levels/" + name);
            return false;
        }
        return true;
    }

    /// <summary>Ends the program: a shipped file it needs is lost. <paramref name="problem"/> names the file as {0}.</summary>
    public static void Stop(Runtime runtime, string problem, string resourcePath)
    {
        var file = runtime.Resources.Resolve(resourcePath) ?? Path.Combine(runtime.Resources.Root, resourcePath) + ".*";
        runtime.Fail("Tallyfern cannot run: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, problem, file) + ". Please reinstall the game.");
    }
}
