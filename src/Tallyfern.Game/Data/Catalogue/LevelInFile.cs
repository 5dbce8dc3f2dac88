namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// One level of a level file, not made yet: its id, the difficulty the file gives it (0 when it gives none, NaN
/// when what it gives is no number) and its own JSON text, from which the level is made when first asked for.
/// </summary>
internal readonly record struct LevelInFile(int Id, float Difficulty, ReadOnlyMemory<byte> Json);
