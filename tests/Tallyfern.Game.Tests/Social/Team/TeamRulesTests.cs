/*
 * Checks the team rules by direct calls, with no rig or server: the verdict on a join, the length
 * limits of a new team's texts, and the stepping of the star picker. The table rows sit on the
 * edges of the rules, so moving a limit or reordering the checks breaks the row that holds it.
 */
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Join;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>The local rules of joining and creating a team, and the star choice's ring.</summary>
public sealed class TeamRulesTests
{
    [Theory]
    // open, limit, members/limit, stars, joined team, logged in → verdict
    [InlineData(false, 0, 30, 100, 0, true, TeamJoinVerdict.Closed)] // a full closed team reads closed, not full
    [InlineData(true, 150, 1, 149, 0, true, TeamJoinVerdict.TooFewStars)]
    [InlineData(true, 150, 1, 150, 0, true, TeamJoinVerdict.Join)]
    [InlineData(true, 0, 30, 10, 0, true, TeamJoinVerdict.Full)]
    [InlineData(true, 0, 1, 10, 5, true, TeamJoinVerdict.AlreadyThisTeam)]
    [InlineData(true, 0, 1, 10, 9, true, TeamJoinVerdict.InAnotherTeam)]
    [InlineData(true, 0, 1, 10, 0, false, TeamJoinVerdict.NotLoggedIn)]
    public void The_first_join_rule_that_applies_decides(bool open, int limit, int members, int stars, int joined, bool loggedIn, TeamJoinVerdict verdict)
    {
        // Id 5 gives the joined column its meaning: 0 is no team, 5 this team, 9 another one.
        var team = new TeamInfo { Id = 5, IsOpen = open, LevelLimit = limit, MemberCount = members, MemberLimit = 30 };
        Assert.Equal(verdict, TeamJoinRules.Check(team, stars, joined, loggedIn));
        if (verdict == TeamJoinVerdict.TooFewStars) Assert.Equal("The team requires 150 stars!", TeamJoinRules.TipOf(verdict, team));
    }

    /// <summary>
    /// Names of 3 and 18 letters pass while 2 and 19 fail; a null tip means accepted.
    /// </summary>
    [Theory]
    [InlineData("", "", TeamTips.NameEmpty)]
    [InlineData("abcdefghijklmnopqr", "", null)]
    [InlineData("abcdefghijklmnopqrs", "", TeamTips.NameLong)]
    [InlineData("ab", "", TeamTips.NameShort)]
    [InlineData("abc", 120, null)]
    [InlineData("abc", 121, TeamTips.DescriptionLong)]
    public void Team_texts_are_held_to_their_lengths(string name, object description, string? tip)
    {
        // A number stands for a length: 121 becomes 121 letters, which an attribute argument could
        // not build.
        string text = description as string ?? new string('d', (int)description);
        Assert.Equal(tip, TeamTextRules.CheckCreate(name, text));
    }

    [Fact]
    public void The_star_choice_wraps_and_takes_in_a_value_it_lacks()
    {
        // Starts on the last choice, 2000, so one step forward wraps to 0.
        var choice = new StarChoice(TeamCreatePanel.StarChoices, 5);
        choice.Forward();
        Assert.Equal(0, choice.Value);
        choice.Back();
        Assert.Equal(2000, choice.Value);

        // 150 is slotted in between 100 and 300, so stepping from it reaches both.
        var editor = StarChoice.Around(TeamInfoEditorDialog.StarChoices, 150);
        Assert.Equal(150, editor.Value);
        editor.Forward();
        Assert.Equal(300, editor.Value);
        editor.Back();
        editor.Back();
        Assert.Equal(100, editor.Value);
    }
}
