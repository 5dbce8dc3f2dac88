/*
 * Covers launch links at two levels: LaunchUrl splitting a query by itself, and GameMaster turning
 * a whole link into a command, its parameters and a gift code. The GameMaster tests need a
 * GameTestHost alive before they create its object.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>Launch links: their query read into parameters, and links that do not parse refused without a throw.</summary>
public sealed class LaunchUrlTests
{
    /// <summary>
    /// Both &amp; and ; separate pairs, and only the first = splits one, so c=x=y keeps x=y. A
    /// repeated key joins its values with a comma at its first position, keys differ by case, empty
    /// pieces vanish, and no query at all gives null.
    /// </summary>
    [Theory]
    [InlineData("app://giftcode?a=1&b=&a=2;c=x=y", "a=1,2|b=|c=x=y")]
    [InlineData("app://giftcode?x", "x=")]
    [InlineData("app://giftcode??a=1;;&b=2", "a=1|b=2")]
    [InlineData("app://giftcode?A=1&a=2", "A=1|a=2")]
    [InlineData("app://giftcode", null)]
    [InlineData("app://giftcode?", null)]
    public void TheQueryIsSplitGroupedAndJoined(string url, string? expected)
    {
        var parameters = LaunchUrl.ParseQueryParameters(new Uri(url));
        string? shown = parameters is null ? null : string.Join("|", parameters.Select(p => p.Key + "=" + p.Value));
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData("app://giftcode?code=ABC", true, "giftcode")]
    [InlineData("not a link at all", false, null)]
    [InlineData("http://", false, null)]
    [InlineData("file:///tmp/x", false, null)]
    [InlineData("", false, null)]
    public void A_LinkThatDoesNotParseClearsTheLastCommandAndAnswersFalse(string url, bool parsed, string? command)
    {
        using var game = new GameTestHost();
        var master = new GameObject("GameMaster").AddComponent<GameMaster>();
        // Leaves an accepted command behind, so the failing rows prove that it is cleared and not
        // just never set.
        Assert.True(master.TryParseLaunchUrl("app://giftcode?code=OLD"));

        Assert.Equal(parsed, master.TryParseLaunchUrl(url));
        Assert.Equal(command, master.OpenCommand);
        if (!parsed) Assert.Null(master.OpenParameters);
    }

    [Fact]
    public void A_GiftCodeLinkKeepsItsCode()
    {
        using var game = new GameTestHost();
        var master = new GameObject("GameMaster").AddComponent<GameMaster>();
        master.OnOpenUrl("app://giftcode?code=FERN42");
        Assert.Equal("FERN42", master.LastGiftCode);
        // Keeping a code from a link does not make it pass verification.
        Assert.False(master.TryVerifyGiftCode("FERN42"));
    }
}
