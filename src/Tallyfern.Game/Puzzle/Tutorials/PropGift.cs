namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The props a tutorial hands out for free.</summary>
public readonly record struct PropGift(int AddBombCount, int AddBigHintCount, int AddHintCount);
