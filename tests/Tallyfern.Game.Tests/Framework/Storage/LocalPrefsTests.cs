/*
 * Checks how LocalPrefs stores typed values over PlayerPrefs: flags as integers, dates as text
 * that does not depend on the language, and saves that a batch can hold back. Tests of persistence
 * save, restart the host and read again, so values that lived only in memory would be missing.
 */
using System.Globalization;
using System.Reflection;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Framework.Storage;

public sealed class LocalPrefsTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Bools_are_true_only_for_a_stored_one()
    {
        // A stored 2 reads as false even with a default of true: the default serves only absent
        // keys, and only 1 counts as true.
        LocalPrefs.SetInt("flag", 2);
        Assert.False(LocalPrefs.GetBool("flag", true));
        Assert.True(LocalPrefs.GetBool("absent", true));
        LocalPrefs.SetBool("flag", true);
        Assert.Equal(1, LocalPrefs.GetInt("flag"));
        Assert.True(LocalPrefs.GetBool("flag"));
    }

    [Fact]
    public void A_date_written_under_one_language_reads_back_under_another_to_the_second()
    {
        var written = new DateTime(2024, 3, 9, 17, 45, 12, 789);
        // This culture uses a different calendar by default, so formatting with it would store
        // another year. The 789 ms are dropped by the stored format.
        using (new CultureScope("ar-SA")) LocalPrefs.SetDateTime("when", written);
        using (new CultureScope("de-DE"))
            Assert.Equal(new DateTime(2024, 3, 9, 17, 45, 12), LocalPrefs.GetDateTime("when", DateTime.MinValue));
        Assert.Equal("2024-03-09 17:45:12", PlayerPrefs.GetString("when"));
    }

    [Fact]
    public void A_date_saved_in_the_running_culture_by_an_older_version_still_reads()
    {
        using var _ = new CultureScope("fr-FR");
        // French text puts the day first, and 31 cannot be a month, so a reader that expects the
        // month first would fail here.
        PlayerPrefs.SetString("old", new DateTime(2023, 12, 31, 8, 5, 0).ToString(CultureInfo.CurrentCulture));
        Assert.Equal(new DateTime(2023, 12, 31, 8, 5, 0), LocalPrefs.GetDateTime("old", DateTime.MinValue));
    }

    [Fact]
    public void Missing_or_unreadable_dates_give_the_default_else_the_server_time()
    {
        var server = new DateTime(2025, 1, 2, 3, 4, 5);
        Runtime.Current.SetService<IServerClock>(new FakeServerClock(server));
        PlayerPrefs.SetString("bad", "not a date");
        Assert.Equal(DateTime.MinValue, LocalPrefs.GetDateTime("bad", DateTime.MinValue));
        Assert.Equal(server, LocalPrefs.GetDateTime("bad"));

        LocalPrefs.SetDateTime("gone", server);
        // Without a date the call removes the key, so the read below falls back to the server
        // clock.
        LocalPrefs.SetDateTime("gone");
        Assert.False(LocalPrefs.HasKey("gone"));
        Assert.Equal(server, LocalPrefs.GetDateTime("gone"));
    }

    [Fact]
    public void Values_survive_a_restart_including_the_empty_key()
    {
        LocalPrefs.SetInt(PrefKeys.BOGGLE_REWARD_PROGRESS, 3);
        LocalPrefs.SetString(PrefKeys.LAUNCHER_KEYWORD, "desktop");
        LocalPrefs.SetInt(PrefKeys.IS_ENTERED_TAB_SHOP, 1);
        Assert.True(LocalPrefs.Save());

        _host.Host.Restart();
        Assert.Equal(3, LocalPrefs.GetInt("", 0));
        Assert.Equal("desktop", LocalPrefs.GetString("launcher_keyword"));
        LocalPrefs.ClearTabOpenRecord();
        // The default passed is 1, so a 0 can come only from a stored value, not from a missing
        // key.
        Assert.Equal(0, LocalPrefs.GetInt("is_entered_tab_shop", 1));
        Assert.Equal(0, LocalPrefs.GetInt("is_entered_tab_ranking", 1));
    }

    [Fact]
    public void Saves_inside_a_batch_wait_for_the_outermost_end_and_then_write_once_even_after_a_failure()
    {
        var store = _host.Host.Runtime.Preferences;
        var outer = LocalPrefs.BatchSaves();
        LocalPrefs.SetInt("batched", 1);
        // Inside a batch Save reports true although the write is still to come.
        Assert.True(LocalPrefs.Save());
        // The lambda's body always throws, so its void return type is spelled out to select the
        // overload for plain actions.
        Assert.Throws<InvalidOperationException>(void () =>
        {
            using (LocalPrefs.BatchSaves())
            {
                LocalPrefs.SetInt("batched", 2);
                LocalPrefs.Save();
                throw new InvalidOperationException("a step failed");
            }
        });
        // The inner batch ended through the exception, yet nothing was written because the outer
        // one is still open.
        Assert.True(store.IsDirty);
        outer.Dispose();
        Assert.False(store.IsDirty);
        // Ending a batch twice must not upset the nesting, which the immediate write of the last
        // Save confirms.
        outer.Dispose();

        _host.Host.Restart();
        Assert.Equal(2, LocalPrefs.GetInt("batched"));
        LocalPrefs.SetInt("batched", 3);
        Assert.True(LocalPrefs.Save());
        Assert.False(_host.Host.Runtime.Preferences.IsDirty);
    }

    [Fact]
    public void Keys_are_distinct_and_keep_their_spelling()
    {
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // The count is pinned, so adding or removing a key means changing this number.
        Assert.Equal(116, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // The misspelling is part of the stored key; correcting it would lose values saved under
        // it.
        Assert.Equal("options_bg_muisc_on", PrefKeys.OPTIONS_BG_MUSIC_ON);
        Assert.Equal("TEAM_ASK_HELP_TIME", PrefKeys.TEAM_ASK_HELP_TIME);
    }
}
