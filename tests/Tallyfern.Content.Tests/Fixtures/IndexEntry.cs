/*
 * Holds one row of a level index, filled by ShippedAssets from its id, group and difficulty.
 */
namespace Tallyfern.Content.Tests.Fixtures;

public sealed record IndexEntry(int Id, int Group, int Difficulty);
