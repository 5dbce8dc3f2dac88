namespace Tallyfern.Game.Puzzle.Rules;

/// <summary>
/// One step of the interstitial schedule: level orders up to and including <paramref name="level"/> show an
/// interstitial when they are a multiple of <paramref name="times"/>.
/// </summary>
public readonly record struct InterstitialRule(int level, int times);
