namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// The one place that puts the game's static state back to its start values, so that a fresh runtime (a test,
/// a restart on the headless host) never meets objects of the last one.
/// </summary>
internal static class GameStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers a reset; static holders call it from their static constructor.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var reset in all) reset();
    }
}
