namespace Tallyfern.Content.Levels;

/// <summary>One chapter: the stars it takes beyond the previous chapter, and the star total at which it opens.</summary>
internal sealed record ChapterPlan(int Id, string Name, int UnlockStar, int TotalStar);
