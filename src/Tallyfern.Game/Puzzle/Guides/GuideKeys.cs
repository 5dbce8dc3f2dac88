/*
 * Names the guide groups as constants for lookups through the guide manager, which compares keys
 * exactly, case included; a key that the loaded configuration lacks yields the empty group instead
 * of an exception.
 */
namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>The group keys of the main puzzle's step guides, as the shipped guide configuration names them.</summary>
public static class GuideKeys
{
    public const string FirstLevel = "first_level";
    public const string Hint = "hintGuide";
    public const string BigHint = "bigHintGuide";
    public const string ChainLetter = "frozen_letter";
    public const string RemoveChain = "frozen_bomb";
    public const string IllusoryLetters = "illusory_letters";
    public const string RemoveUseless = "bombGuide";
    public const string PostcardMission = "postcardMissionGuide";
    public const string RemoveAds = "removeAdsGuide";
    public const string PlayMode = "play_mode_guide";

    /// <summary>
    /// Kept by hand beside the constants, so a new key needs its own entry here.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        FirstLevel, Hint, BigHint, ChainLetter, RemoveChain, IllusoryLetters, RemoveUseless, PostcardMission, RemoveAds, PlayMode,
    };
}
