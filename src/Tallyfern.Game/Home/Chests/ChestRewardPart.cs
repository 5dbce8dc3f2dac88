namespace Tallyfern.Game.Home.Chests;

/// <summary>One part of an opened chest's reward, credited on its own as its flight starts.</summary>
public enum ChestRewardPart
{
    Coins,
    Hints,
    Bombs,
    BigHints,
    Mission,
    DailyChallenge,
    InfiniteHint,
    Discount,
    SpecialOrder,
}
