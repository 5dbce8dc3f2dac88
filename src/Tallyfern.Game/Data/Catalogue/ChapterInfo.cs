namespace Tallyfern.Game.Data.Catalogue;

/// <summary>A chapter of the main mode; it opens once the player's stars reach <see cref="TotalStar"/>.</summary>
public sealed class ChapterInfo
{
    /// <summary>From 1, in file order.</summary>
    public int ID;

    public string Name = "";

    /// <summary>Stars needed beyond the previous chapter's threshold.</summary>
    public int UnlockStar;

    /// <summary>The star total at which the chapter opens.</summary>
    public int TotalStar;

    /// <summary>This is the chapter the player is in now.</summary>
    public bool IsInChapter => LevelController.Instance?.GetChapterInfo() is { } current && current.ID == ID;
}
