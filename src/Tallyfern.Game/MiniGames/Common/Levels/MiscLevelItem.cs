namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>One level record of a word-tap level file: <c>{"answers":[…],"wrong":[…]}</c>.</summary>
/// <remarks>Shared with the content tool (linked into it), so the generator writes what the game reads.</remarks>
public sealed record MiscLevelItem(IReadOnlyList<string> answers, IReadOnlyList<string> wrong);
