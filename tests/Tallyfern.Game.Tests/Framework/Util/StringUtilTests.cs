/*
 * Checks letter counting, letter masks, case comparison and MD5 text. Filter returns the
 * characters that the given letters cannot cover, using each letter once, and ContainsChars is
 * true exactly when nothing is left over in these cases.
 */
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Tests.Framework.Util;

public sealed class StringUtilTests
{
    /// <summary>
    /// In the first case "ABBC" covers A and two Bs of "ABBBD", so the third B and the D remain.
    /// </summary>
    [Theory]
    [InlineData("ABBC", "ABBBD", "BD", false)]
    [InlineData("ABBC", "BBA", "", true)]
    [InlineData("ABC", "BB", "B", false)]
    [InlineData("", "AB", "AB", false)]
    [InlineData("", "", "", true)]
    [InlineData("abc", "A", "A", false)] // case-sensitive
    public void Filter_and_ContainsChars_count_occurrences(string letters, string chars, string missing, bool contains)
    {
        Assert.Equal(missing, new string(StringUtil.Filter(letters, chars).ToArray()));
        Assert.Equal(missing, new string(StringUtil.Filter(letters, chars.ToCharArray()).ToArray()));
        Assert.Equal(contains, StringUtil.ContainsChars(letters, chars.ToList()));
    }

    [Fact]
    public void Absent_chars_are_covered_by_any_letters()
    {
        Assert.Empty(StringUtil.Filter("AB", (string?)null));
        Assert.True(StringUtil.ContainsChars(null, (char[]?)null));
    }

    /// <summary>
    /// Bit 0 stands for A and bit 25 for Z: "ab" gives 1 + 2 = 3, and "Zz" sets one bit because
    /// case is ignored.
    /// </summary>
    [Theory]
    [InlineData("ab", 3)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("Zz", 1 << 25)]
    public void GetMask_sets_one_bit_per_letter(string? word, int mask) => Assert.Equal(mask, StringUtil.GetMask(word));

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("en-US")]
    public void Case_rules_do_not_follow_the_running_culture(string culture)
    {
        // Turkish casing turns "i" into a dotted capital outside A to Z, which would lose bit 8
        // and break the match with "QUIT".
        using var _ = new CultureScope(culture);
        Assert.Equal(1 << 8, StringUtil.GetMask("i"));
        Assert.Equal(StringUtil.GetMask("I"), StringUtil.GetMask("i"));
        Assert.True(StringUtil.IsEqualToIgnoreCase("quit", "QUIT"));
        Assert.False(StringUtil.IsEqualToIgnoreCase("quit", "QUILT"));
    }

    [Fact]
    public void Md5_is_lowercase_hex_of_utf8()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", StringUtil.GetMd5Hash("abc"));
        // A non-ASCII letter shows that both helpers encode text the same way.
        Assert.Equal(StringUtil.GetMd5Hash("é"), CommonUtil.Md5Sum("é"));
        Assert.Equal(32, CommonUtil.Md5Sum("").Length);
    }
}
