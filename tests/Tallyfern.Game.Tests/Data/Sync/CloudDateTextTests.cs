/*
 * Checks that CloudDateText reads back the exact date it wrote even when the culture changes in
 * between, that older texts in a culture's own form still read under that culture, and that
 * unreadable text gives DateTime.MinValue instead of an exception. CultureScope sets the culture
 * for the length of its using, so Write and Read can run under different ones.
 */
using System.Globalization;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Sync;

public sealed class CloudDateTextTests
{
    /// <summary>
    /// Day 4 and month 3 could both be months, so a swapped reading would give 3 April and fail the
    /// comparison.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 4, 21, 5, 6);

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-GB", "ja-JP")]
    [InlineData("ar-SA", "fr-FR")]
    public void A_date_written_under_one_culture_reads_unchanged_under_another(string writer, string reader)
    {
        string text;
        using (new CultureScope(writer)) text = CloudDateText.Write(Evening);
        using (new CultureScope(reader)) Assert.Equal(Evening, CloudDateText.Read(text));
    }

    [Theory]
    [InlineData("en-US", "3/4/2026 9:05:06 PM")]
    [InlineData("de-DE", "04.03.2026 21:05:06")]
    [InlineData("en-US", "2026-03-04 21:05:06")]
    [InlineData("fr-FR", "04/03/2026 21:05:06")]
    [InlineData("en-GB", "04/03/2026 21:05:06")]
    public void Older_copies_in_a_culture_form_still_read(string culture, string text)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(Evening, CloudDateText.Read(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    [InlineData("31/31/2026 99:00")]
    public void An_unreadable_date_is_the_minimum_date_not_a_failure(string text) =>
        Assert.Equal(DateTime.MinValue, CloudDateText.Read(text));
}
