namespace Tallyfern.Content.Levels;

/// <summary>Every shipped level by id, and the two hand-sized pools the first orders are played from.</summary>
internal sealed record LevelCatalog(IReadOnlyList<LevelDraft> Levels, IReadOnlyList<LevelDraft> Judge1, IReadOnlyList<LevelDraft> Judge2);
