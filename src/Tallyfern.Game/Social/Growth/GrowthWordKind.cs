namespace Tallyfern.Game.Social.Growth;

/// <summary>Which of a pair of word counters a growth statistic works on.</summary>
public enum GrowthWordKind
{
    Answer = 0,
    ExtraWord = 1,
}
