/*
 * Holds the scene names that scene contexts carry as their build name and picks the main scene for
 * a chapter. ScenesController checks such a name against the runtime's scenes and compares it
 * ordinally with the active scene's name, so spelling and case must match exactly. Chapter 6 gives
 * "Main_6", while chapter 5 falls back to "Main_1".
 */
using System.Globalization;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The build names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Home = "Home";
    /// <summary>
    /// Not a scene itself, so it is left out of All; MainSceneFor appends the chapter id to it, and
    /// the result must equal one of the Main constants.
    /// </summary>
    public const string MainPrefix = "Main_";
    public const string Main1 = "Main_1";
    public const string Main4 = "Main_4";
    public const string Main6 = "Main_6";
    public const string Main14 = "Main_14";
    public const string CrossChallenge = "CrossChallenge";
    public const string GambleWord = "GambleWord";
    public const string Boggle = "Boggle";
    public const string FindMode = "FindMode";
    public const string WhacAMole = "WhacAMole";
    public const string Pic2Word = "Pic2Word";
    public const string LenovoMode = "LenovoMode";
    public const string NailIt = "NailIt";
    public const string Tooth = "Tooth";
    public const string NewSnake = "NewSnake";

    /// <summary>Every scene after the splash.</summary>
    public static readonly string[] All =
    [
        Home, Main1, Main4, Main6, Main14, CrossChallenge, GambleWord, Boggle, FindMode, WhacAMole, Pic2Word, LenovoMode,
        NailIt, Tooth, NewSnake,
    ];

    /// <summary>Chapters 1, 4, 6 and 14 have main scenes of their own; every other chapter plays in "Main_1".</summary>
    public static string MainSceneFor(int chapterId) =>
        chapterId is 1 or 4 or 6 or 14 ? MainPrefix + chapterId.ToString(CultureInfo.InvariantCulture) : Main1;
}
