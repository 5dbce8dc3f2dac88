using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Bundles;

/// <summary>
/// Loads the asset bundles shipped under "AssetBundles/" of the resource root, off the main thread, and keeps
/// them by name for the whole run.
/// </summary>
public static class AssetBundleLoader
{
    public const string Folder = "AssetBundles";
    public const string Extension = ".bundle";

    /// <summary>The bundles the running game has loaded, by name.</summary>
    public sealed class LoadedBundles
    {
        public readonly Dictionary<string, AssetBundle> ByName = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, AssetBundle> Bundles => GameServices.Get<LoadedBundles>().ByName;

    /// <summary>
    /// A routine that loads the bundle and then stores it under its name, replacing an earlier one. A bundle that
    /// is missing or unreadable is logged and the name then maps to none, even when an earlier load of it had
    /// succeeded: the caller decides how to go on without it.
    /// </summary>
    public static IEnumerator LoadAssetsBundle(string name)
    {
        if (!IsPlainName(name))
        {
            Log.Error($"Asset bundle name '{name}' is not a plain file name.");
            Bundles.Remove(name ?? "");
            yield break;
        }
        var file = Path.Combine(Runtime.Current.Resources.Root, Folder, name + Extension);
        var load = BackgroundWork.Run(() => File.Exists(file) ? AssetBundle.Read(name, file) : null);
        yield return Wait.Until(() => load.IsCompleted);

        if (load.IsFaulted)
        {
            Log.Warn($"Asset bundle '{name}' could not be read: {load.Exception?.GetBaseException().Message}");
            Bundles.Remove(name);
            yield break;
        }
        if (load.Result is not { } bundle)
        {
            Log.Warn($"Asset bundle '{name}' is missing.");
            Bundles.Remove(name);
            yield break;
        }
        Bundles[name] = bundle;
    }

    /// <summary>The loaded bundle of that name, or null when it was never loaded (or never loaded successfully).</summary>
    public static AssetBundle? GetAssetBundle(string name) => Bundles.GetValueOrDefault(name);

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
