/*
 * Checks how request addresses are put together and how the server setting and image types are
 * normalised, all without a server. HttpClientBuilder collects path, parameters and headers, and
 * Build turns them into an address, or into a cache key when asked. The other tests call the
 * static helpers ServerSettings.Normalize and ContentTypeHelper directly.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class HttpClientBuilderTests
{
    private const string Base = "https://game.example/";

    [Fact]
    public void Segments_and_parameters_follow_the_base_in_the_order_added()
    {
        var b = new HttpClientBuilder(Base).Path("level/weekHot").Param("userId", 7).Param("type", 2);
        Assert.Equal("https://game.example/level/weekHot?userId=7&type=2", b.Build());
        Assert.Equal(Base, new HttpClientBuilder(Base).Build());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_print_the_same_in_every_culture_and_the_version_stays_out_of_the_cache_key(string culture)
    {
        // German and French write 12.5 with a comma, which would change both the address and the
        // cache key with the player's language.
        using var _ = new CultureScope(culture);
        var b = new HttpClientBuilder(Base).Path("cont/levscon").Param("score", 150f).Param("vid", 3);
        Assert.EndsWith("?score=150&vid=3", b.Build());
        // Only vid is dropped, so replies for two versions share one cache entry.
        Assert.EndsWith("?score=150", b.Build(forCacheKey: true));
        Assert.EndsWith("?score=12.5", new HttpClientBuilder(Base).Param("score", 12.5f).Build());
    }

    /// <summary>
    /// The question mark stays although its only parameter is gone. Stored names are built from
    /// this text, so tidying it away would orphan those entries.
    /// </summary>
    [Fact]
    public void A_lone_version_leaves_just_the_question_mark_in_the_cache_key()
    {
        Assert.Equal(Base + "?", new HttpClientBuilder(Base).Param("vid", 9).Build(forCacheKey: true));
    }

    /// <summary>
    /// An &amp; or = typed by a player must not start a parameter of its own: "x&amp;userId=5"
    /// stays one keyword. Other characters are encoded by their UTF-8 bytes, so é becomes %C3%A9.
    /// </summary>
    [Theory]
    [InlineData("a&b=c d", "keyword=a%26b%3Dc%20d")]
    [InlineData("x&userId=5", "keyword=x%26userId%3D5")]
    [InlineData("été#1?", "keyword=%C3%A9t%C3%A9%231%3F")]
    public void Typed_text_is_one_encoded_parameter(string keyword, string expectedQuery)
    {
        var url = new HttpClientBuilder(Base).Path("team/search").Param("keyword", keyword).Build();
        Assert.Equal(Base + "team/search?" + expectedQuery, url);
        var query = new Uri(url).Query.TrimStart('?').Split('&');
        Assert.Single(query);
        Assert.Equal(keyword, Uri.UnescapeDataString(query[0]["keyword=".Length..]));
    }

    /// <summary>
    /// The second value is neither added nor swapped in; the call throws, for parameters and
    /// headers alike.
    /// </summary>
    [Fact]
    public void A_key_given_twice_is_refused()
    {
        var b = new HttpClientBuilder(Base).Param("userId", 1).Header("Basic-Info", "x");
        Assert.Throws<ArgumentException>(() => b.Param("userId", 2));
        Assert.Throws<ArgumentException>(() => b.Header("Basic-Info", "y"));
    }

    /// <summary>
    /// Blank gives empty, a missing scheme becomes https, and a missing final slash is added so
    /// that paths can be appended directly. Another scheme or a query string gives empty, the same
    /// result as no server.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("game.example", "https://game.example/")]
    [InlineData("game.example:8443/api", "https://game.example:8443/api/")]
    [InlineData("https://game.example/api/", "https://game.example/api/")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/")]
    [InlineData("ftp://game.example/", "")]
    [InlineData("https://game.example/?a=1", "")]
    public void The_server_setting_defaults_to_https_and_refuses_what_is_not_a_web_address(string configured, string expected)
    {
        Assert.Equal(expected, ServerSettings.Normalize(configured));
    }

    [Fact]
    public void A_refused_server_address_is_a_warning_like_every_other_bad_setting()
    {
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        // The sink is removed even if Normalize throws, so it cannot go on collecting lines from
        // other tests.
        try { ServerSettings.Normalize("ftp://game.example/"); }
        finally { Log.RemoveFlowSink(log); }
        Assert.True(log.Contains("is not an http(s) address", LogLevel.Warning));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// No extension gives an empty type and no error; upper and lower case are treated alike.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("photo", "")]
    [InlineData("a/b.JPG", "image/jpeg")]
    [InlineData("a.jpe", "image/jpeg")]
    [InlineData("x.png", "image/png")]
    public void Image_types_come_from_the_extension(string path, string expected)
    {
        Assert.Equal(expected, ContentTypeHelper.GetFileContentType(path));
    }

    /// <summary>
    /// Unlike a missing extension, one that is present but not supported throws.
    /// </summary>
    [Fact]
    public void An_unknown_image_extension_is_the_callers_error()
    {
        Assert.Throws<ArgumentException>(() => ContentTypeHelper.GetFileContentType("a.gif"));
    }
}
