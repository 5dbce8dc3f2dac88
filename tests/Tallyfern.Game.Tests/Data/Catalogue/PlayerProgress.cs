using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>Puts the running catalogue (made when there is none) at a place in the main levels, for tests of what reads it.</summary>
public static class PlayerProgress
{
    public static LevelController Catalogue() =>
        LevelController.Instance is { } running && running.IsAlive() ? running : new GameObject("LevelController").AddComponent<LevelController>();

    /// <summary>The player has passed every order up to <paramref name="passed"/> and plays the next.</summary>
    public static LevelController PassedUpTo(int passed)
    {
        var catalogue = Catalogue();
        catalogue.SetCurrentLevel(passed + 1);
        return catalogue;
    }
}
