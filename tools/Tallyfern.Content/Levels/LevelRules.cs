namespace Tallyfern.Content.Levels;

/// <summary>The numbers the game's level catalogue relies on, in one place.</summary>
internal static class LevelRules
{
    /// <summary>A level file holds one band of this many difficulty points; its number is difficulty ÷ 50.</summary>
    public const int GroupWidth = 50;

    /// <summary>Difficulty buckets are ten points wide.</summary>
    public const int BucketWidth = 10;

    /// <summary>The catalogue widens its search upward only to this bucket: harder levels would never be offered.</summary>
    public const int HighestReachableBucket = 129;

    public const int GuideLevelId = 1;

    /// <summary>Orders that always play the level with the same id.</summary>
    public static readonly int[] FixedIds = [1, 8, 18];

    /// <summary>The first-order index serves orders up to 7, the second up to 17, the small one up to 99.</summary>
    public const int LastJudge1Order = 7;
    public const int LastJudge2Order = 17;
    public const int LastSmallIndexOrder = 99;

    /// <summary>Before order 100 downloaded and shipped sections skip ids from 3001 to 10487 and above 12000.</summary>
    public const int LastEarlyId = 3000;
    public const int FirstLateSkippedId = 10488;
    public const int LastLateId = 12000;

    /// <summary>Hammer, hint and shuffle unlock by the highest passed level; special letters need the hammer.</summary>
    public const int HammerUnlockPassed = 9;

    public const string RandomDecoyPool = "AEILNORSTUDG";

    public const int MinAnswers = 3;
    public const int MaxAnswers = 16;
    public const int MaxPanLetters = 7;

    public static bool IsSkippedBeforeOrder100(int id) => id is > LastEarlyId and < FirstLateSkippedId || id > LastLateId;

    public static string IndexForOrder(int order) => order switch
    {
        <= LastJudge1Order => "judge1",
        <= LastJudge2Order => "judge2",
        >= 100 => "index",
        _ => "index_small",
    };

    /// <summary>Stars an answer can give: its score in hundreds, held to 2..9, in thirds.</summary>
    public static float StarsOf(float score) => Math.Clamp((int)(score / 100), 2, 9) / 3f;
}
