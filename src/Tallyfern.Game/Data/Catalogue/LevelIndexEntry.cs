namespace Tallyfern.Game.Data.Catalogue;

/// <summary>One line of a level index: which level file holds the level and how hard it is.</summary>
public readonly record struct LevelIndexEntry(int Id, int Group, int Difficulty);
