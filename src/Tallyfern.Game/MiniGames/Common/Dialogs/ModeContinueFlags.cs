using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// The word-tap games' stored "a revive was paid out" flags: once set, that game's game over goes straight to the
/// result. Only the continue dialog writes them, and only for these three games.
/// </summary>
public static class ModeContinueFlags
{
    public const string MoleFrom = "mole_mode";
    public const string NailFrom = "nail_mode";
    public const string ToothFrom = "tooth_mode";

    /// <summary>The flag's key for a continue context's <c>from</c>, or null for a game that keeps none.</summary>
    public static string? KeyOf(string? from) => from switch
    {
        MoleFrom => PrefKeys.IS_MOLE_SHOW_CONTINUE,
        NailFrom => PrefKeys.IS_NAIL_SHOW_CONTINUE,
        ToothFrom => PrefKeys.IS_TOOTH_SHOW_CONTINUE,
        _ => null,
    };
}
