using Tallyfern.Game.Framework.Storage;
namespace Tallyfern.Game.Modes.Boggle;

/// <summary>The stored preferences of Boggle.</summary>
public static class BoggleKeys
{
    /// <summary>Games the player has won; only ever raised.</summary>
    public const string WinCount = PrefKeys.BOGGLE_WIN_COUNT;

    /// <summary>The player's Boggle ability, never below 0; reported in analytics only.</summary>
    public const string Ability = PrefKeys.BOGGLE_ABI;

    /// <summary>
    /// The gift's progress, 0 to 10: one step a won game, emptied when the gift is opened. Its key is the empty
    /// text, as every stored game already has it.
    /// </summary>
    public const string GiftProgress = "";
}
