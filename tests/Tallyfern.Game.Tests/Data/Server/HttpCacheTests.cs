/*
 * Tests HttpCache against real files: one file for each reply plus a binary index of expiry times.
 * Time is the _now field, read through a fake device clock, so a test ages entries by adding
 * seconds to it. Restart begins a new run over the same folder and returns that run's cache, which
 * shows what the index file really holds. Tests that damage the index write its bytes first and
 * only then ask for HttpCache.Instance.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Cache;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class HttpCacheTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private long _now = 1_700_000_000;

    /// <summary>
    /// The lambda reads the field at each call, so a change to _now takes effect at once.
    /// </summary>
    public HttpCacheTests() => FakeDeviceClock.Install().Unix = () => _now;

    public void Dispose() => _game.Dispose();

    private string Folder => Path.Combine(_game.DataFolder, HttpCache.DIR);

    /// <summary>
    /// An MD5 hash in hex is 32 characters, a length the file name test depends on.
    /// </summary>
    private static string Key(int n) => StringUtil.GetMd5Hash("key" + n);

    /// <summary>A new run over the same data folder: the index is read back from its file.</summary>
    private HttpCache Restart()
    {
        // The time is copied, so the clock of the new run stands still even if _now changes later.
        var now = _now;
        _game.Host.Restart();
        FakeDeviceClock.Install().Unix = () => now;
        return HttpCache.Instance;
    }

    /// <summary>
    /// With a lifetime of 60, the reply is still readable at 60 seconds and gone at 61: the expiry
    /// second itself counts as valid. A key that was never saved reports the same as an expired
    /// one.
    /// </summary>
    [Fact]
    public void A_saved_reply_reads_back_until_its_expiry_second_and_not_after()
    {
        var cache = HttpCache.Instance;
        cache.SaveCache(Key(1), "{\"code\":0}", 60);
        _now += 60;
        Assert.Equal("{\"code\":0}\n", cache.ReadCache(Key(1)));
        _now += 1;
        Assert.True(cache.isCacheExpiredOrNotExit(Key(1)));
        Assert.Null(cache.ReadCache(Key(1)));
        Assert.True(cache.isCacheExpiredOrNotExit(Key(2)));
    }

    /// <summary>
    /// The first save expires at start + 10. The second comes 5 seconds later and moves that to
    /// start + 15, replacing the entry both in memory and in the index file.
    /// </summary>
    [Fact]
    public void Saving_a_key_again_keeps_one_entry_with_the_later_expiry()
    {
        var cache = HttpCache.Instance;
        cache.SaveCache(Key(1), "a", 10);
        _now += 5;
        cache.SaveCache(Key(1), "b", 10);
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGetExpiry(Key(1), out var expiry));
        Assert.Equal(_now + 10, expiry);
        Assert.Equal(1, Restart().Count);
    }

    /// <summary>
    /// The reply ran out at start + 10, and at start + 20 an empty save makes it valid until start
    /// + 620 with its old text. For an unknown key the same call adds an index entry only, so the
    /// key is not expired yet reads as null. Callers must handle that pair.
    /// </summary>
    [Fact]
    public void An_empty_save_moves_the_expiry_of_the_stored_reply_and_stores_nothing_new()
    {
        var cache = HttpCache.Instance;
        cache.SaveCache(Key(1), "old", 10);
        _now += 20;
        cache.SaveCache(Key(1), "", 600);
        Assert.Equal("old\n", cache.ReadCache(Key(1)));

        cache.SaveCache(Key(2), "", 600);
        Assert.False(cache.isCacheExpiredOrNotExit(Key(2)));
        Assert.Null(cache.ReadCache(Key(2)));
    }

    [Fact]
    public void Past_the_limit_a_save_first_evicts_the_entry_that_expires_first()
    {
        var cache = HttpCache.Instance;
        // The loop includes the limit itself and so saves 1001 entries. Key 500 lives for 1 second
        // and the others for 1000 + i, which makes it the first to expire though it is neither the
        // oldest nor the newest.
        for (int i = 0; i <= HttpCache.MAX_CACHE_FILE; i++) cache.SaveCache(Key(i), "r" + i, 1000 + (i == 500 ? -999 : i));
        Assert.Equal(1001, cache.Count);
        cache.SaveCache(Key(5000), "new", 1000);
        // One entry goes out and one comes in, so the count stands still. Key 0, next in line to
        // expire, must survive.
        Assert.Equal(1001, cache.Count);
        Assert.True(cache.isCacheExpiredOrNotExit(Key(500)));
        Assert.False(File.Exists(cache.GetCacheFile(Key(500))));
        Assert.Equal("r0\n", cache.ReadCache(Key(0)));
    }

    /// <summary>
    /// Clearing drops the entry from memory and removes its reply, while the index on disk still
    /// lists it. After a restart the key therefore looks unexpired and has no text, so a null from
    /// ReadCache must be handled even then.
    /// </summary>
    [Fact]
    public void A_cleared_entry_comes_back_indexed_after_a_restart_but_without_its_reply()
    {
        var cache = HttpCache.Instance;
        cache.SaveCache(Key(1), "x", 100);
        Assert.True(cache.ClearCache(Key(1)));
        Assert.True(cache.isCacheExpiredOrNotExit(Key(1)));
        var again = Restart();
        Assert.False(again.isCacheExpiredOrNotExit(Key(1)));
        Assert.Null(again.ReadCache(Key(1)));
    }

    /// <summary>
    /// The huge count is a little-endian 2,147,483,647 with no entries behind it, so a reader must
    /// not trust it for sizing. The last row has a sound start, but its single name is "abc" where
    /// "caches" is required.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedIndexes => new()
    {
        { "empty", Array.Empty<byte>() },
        { "garbage", "<html>oops</html>"u8.ToArray() },
        { "unknown tag", new byte[] { 9, 0, 0, 0, 0 } },
        { "huge count", new byte[] { 2, 0xff, 0xff, 0xff, 0x7f } },
        { "not the caches object", new byte[] { 2, 1, 0, 0, 0, 3, (byte)'a', (byte)'b', (byte)'c', 5 } },
    };

    [Theory]
    [MemberData(nameof(DamagedIndexes))]
    public void A_damaged_index_reads_as_empty_and_the_cache_keeps_working(string _, byte[] content)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, HttpCache.CACHE_FILE_DIC), content);
        var cache = HttpCache.Instance;
        Assert.Equal(0, cache.Count);
        Assert.True(_game.Log.Contains("unreadable", LogLevel.Error));
        cache.SaveCache(Key(1), "ok", 100);
        Assert.Equal(1, Restart().Count);
    }

    /// <summary>
    /// Cuts at 1, 8, 15 and so on, each loaded by a new run. Loading is all or nothing: a cut that
    /// leaves the first entries whole must still give 0, not a partial list.
    /// </summary>
    [Fact]
    public void An_index_cut_short_anywhere_reads_as_empty()
    {
        var cache = HttpCache.Instance;
        for (int i = 0; i < 3; i++) cache.SaveCache(Key(i), "r", 100);
        var whole = File.ReadAllBytes(Path.Combine(Folder, HttpCache.CACHE_FILE_DIC));
        for (int cut = 1; cut < whole.Length; cut += 7)
        {
            File.WriteAllBytes(Path.Combine(Folder, HttpCache.CACHE_FILE_DIC), whole[..cut]);
            Assert.Equal(0, Restart().Count);
        }
    }

    [Fact]
    public void The_index_file_has_the_tagged_layout_and_no_temporary_file_is_left()
    {
        var cache = HttpCache.Instance;
        cache.SaveCache("k", "v", 5);
        var bytes = File.ReadAllBytes(Path.Combine(Folder, HttpCache.CACHE_FILE_DIC));
        // An object starts with 2, then its entry count in four little-endian bytes; each name has
        // its length in front, here 6 for "caches". The inner object holds "k", then 4 and the
        // expiry as an eight-byte double, 28 bytes in all. Changing this layout makes existing
        // index files unreadable.
        var expected = new List<byte> { 2, 1, 0, 0, 0, 6 };
        expected.AddRange("caches"u8.ToArray());
        expected.AddRange(new byte[] { 2, 1, 0, 0, 0, 1, (byte)'k', 4 });
        expected.AddRange(BitConverter.GetBytes((double)(_now + 5)));
        Assert.Equal(expected.ToArray(), bytes);
        Assert.Equal(new[] { HttpCache.CACHE_FILE_DIC, HttpCache.GetCacheFileName("k") }.Order(), Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Entry_files_are_named_by_the_Base64_of_the_key_and_hold_the_text_without_a_byte_order_mark()
    {
        var key = Key(7);
        // 32 key bytes make 11 groups of three, the last one padded, and 11 × 4 is 44 characters.
        Assert.Equal(44, HttpCache.GetCacheFileName(key).Length);
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(key)), HttpCache.GetCacheFileName(key));
        HttpCache.Instance.SaveCache(key, "é");
        // The two UTF-8 bytes of é and the added line feed, with nothing in front.
        Assert.Equal(new byte[] { 0xc3, 0xa9, (byte)'\n' }, File.ReadAllBytes(HttpCache.Instance.GetCacheFile(key)));
    }
}
