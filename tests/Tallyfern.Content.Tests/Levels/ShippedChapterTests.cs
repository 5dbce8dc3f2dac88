/*
 * Checks the shipped chapters against their own running star totals and against the stars the
 * catalogue's answers add up to.
 */
using Tallyfern.Content.Levels;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Levels;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedChapterTests(ShippedAssets assets)
{
    [Fact]
    public void Chapters_open_at_rising_star_totals_each_the_previous_total_plus_its_unlock_stars()
    {
        var chapters = assets.Chapters;

        Assert.True(chapters.Count >= 10);
        Assert.Equal(Enumerable.Range(1, chapters.Count), chapters.Select(c => c.Id));
        Assert.Equal(0, chapters[0].TotalStar);
        Assert.Equal(0, chapters[0].UnlockStar);
        // A chapter with 30 unlock stars after a total of 50 must state 80, so changing one
        // chapter's unlock stars shifts the totals of those after it.
        for (var i = 1; i < chapters.Count; i++)
        {
            Assert.True(chapters[i].UnlockStar > 0, $"chapter {chapters[i].Id}");
            Assert.Equal(chapters[i - 1].TotalStar + chapters[i].UnlockStar, chapters[i].TotalStar);
        }

        Assert.All(chapters, c => Assert.False(string.IsNullOrWhiteSpace(c.Name)));
        Assert.Equal(chapters.Count, chapters.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void The_last_chapter_opens_within_the_stars_the_catalogue_can_give()
    {
        // Counts each answer of each level once, which sets the ceiling for the last chapter's
        // total.
        var stars = assets.AllLevels.Sum(l => l.Answers.Sum(a => LevelRules.StarsOf((float)a.Score)));

        Assert.InRange(assets.Chapters[^1].TotalStar, 1, stars);
    }
}
