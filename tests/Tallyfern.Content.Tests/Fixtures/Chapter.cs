/*
 * Holds one entry of Levels/chapters, filled by ShippedAssets from the members of the same names.
 */
namespace Tallyfern.Content.Tests.Fixtures;

public sealed record Chapter(int Id, string Name, int UnlockStar, int TotalStar);
