using System.Collections;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// Holds the one word-tap loader of the mini-game being played: a scene loads its loader while it enters and then asks
/// here for each round's level. The loader stays held after the scene closes, until the next load disposes it.
/// </summary>
public sealed class MiscLevelManager : Singleton<MiscLevelManager>
{
    private IMiscLevelLoader? _loader;

    /// <summary>The held loader, or null before any load.</summary>
    public static IMiscLevelLoader? Loader => Existing?._loader;

    /// <summary>The routine that disposes the held loader, holds and parses the given one and starts its first play order.</summary>
    public static IEnumerator LoadLevels(IMiscLevelLoader loader)
    {
        Prepare();
        return Existing!.DoLoadAction(loader);
    }

    /// <summary>The held loader's next level; asking before any load is a caller's fault.</summary>
    public static MiscLevel GetNextLevel() =>
        (Loader ?? throw new InvalidOperationException("No mini-game level loader has been loaded.")).GetNextLevel();

    private IEnumerator DoLoadAction(IMiscLevelLoader loader)
    {
        _loader?.Dispose();
        _loader = loader;
        var parse = loader.ParseLevels();
        while (parse.MoveNext()) yield return parse.Current;
        loader.NewSession();
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        base.OnDestroy();
    }
}
