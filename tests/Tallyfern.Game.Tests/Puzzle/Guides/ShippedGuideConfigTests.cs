/*
 * Checks the guide configuration that ships with the game, not a fixture. The constructor loads
 * and parses the text once for each test, and the first two tests examine the parsed groups
 * directly: their exact steps, then the rules every chain must keep. The last test goes through
 * GuideManager.Init instead, to show that the manager reads the same configuration without logging
 * a failure.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

/// <summary>The shipped "Guide/guide": a group for every guide of the game, each a chain of steps that ends.</summary>
public sealed class ShippedGuideConfigTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();
    private readonly GuideListVO _shipped;

    public ShippedGuideConfigTests()
    {
        var text = _host.Host.Runtime.Resources.LoadText(GuideManager.ConfigPath);
        Assert.NotNull(text);
        _shipped = GuideListVO.Parse(text);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Keys => new(GuideKeys.All);

    /// <summary>
    /// Each pair is a step id and its ResetId. For FirstLevel, steps 1 to 3 reset to 0 and step 4
    /// to itself; for IllusoryLetters, step 2 resets to 1. A changed step in the configuration has
    /// to be changed here too.
    /// </summary>
    [Theory]
    [InlineData(GuideKeys.FirstLevel, "0:0 1:0 2:0 3:0 4:4")]
    [InlineData(GuideKeys.Hint, "0:0 1:1 2:2")]
    [InlineData(GuideKeys.BigHint, "0:0 1:1 2:2 3:3")]
    [InlineData(GuideKeys.ChainLetter, "0:0 1:1 2:2 3:3")]
    [InlineData(GuideKeys.RemoveChain, "0:0 1:1 2:2 3:3 4:4")]
    [InlineData(GuideKeys.IllusoryLetters, "0:0 1:1 2:1 3:3")]
    [InlineData(GuideKeys.RemoveUseless, "0:0 1:1 2:2 3:3")]
    [InlineData(GuideKeys.PostcardMission, "0:0 1:1 2:2")]
    [InlineData(GuideKeys.RemoveAds, "0:0 1:1 2:2")]
    [InlineData(GuideKeys.PlayMode, "0:0 1:1 2:2")]
    public void Each_guide_has_the_steps_its_guide_acts_on(string key, string steps)
    {
        var group = Assert.Single(_shipped.Groups, g => g.Key == key);

        Assert.Equal(steps, string.Join(' ', group.Steps.Select(s => $"{s.Id}:{s.ResetId}")));
        Assert.Equal(group.Steps[^1].Id, group.EndStepId);
        Assert.True(group.IsNormal);
    }

    [Fact]
    public void Every_group_is_a_guide_of_the_game_and_every_chain_ends()
    {
        // Sorting both sides makes the order in the configuration irrelevant, while a missing,
        // extra or doubled key still fails.
        Assert.Equal(GuideKeys.All.OrderBy(k => k), _shipped.Groups.Select(g => g.Key).OrderBy(k => k));
        foreach (var group in _shipped.Groups)
        {
            Assert.Equal(0, group.Steps[0].Id);
            // Exactly one step is marked as the end, and it is the last one.
            Assert.Equal(new[] { group.Steps[^1] }, group.Steps.Where(s => s.IsEnd));
            // Pairs each step with its neighbour: ids must rise strictly, but gaps are allowed.
            Assert.All(group.Steps.Zip(group.Steps.Skip(1)), pair => Assert.True(pair.First.Id < pair.Second.Id, group.Key));
            // A reset must land on an existing step of the same group, at or before the step
            // itself, so it never skips ahead.
            Assert.All(group.Steps, s => Assert.Contains(group.Steps, t => t.Id == s.ResetId && t.Id <= s.Id));
            foreach (var step in group.Steps)
            {
                var at = step;
                // The hop limit keeps a looping chain from hanging the test; the assertion after
                // it then reports the step.
                for (int hop = 0; hop < group.StepCount && !at.IsEnd; hop++) at = group.GetNextStep(at.Id);
                Assert.True(at.IsEnd, $"{group.Key}: step {step.Id} never reaches the end");
            }
            // Starts with the group's own key, so a chain that leads back to it fails on Add.
            // Single throws when NextKey names no group or more than one, so dangling links fail
            // as well.
            var seen = new HashSet<string> { group.Key };
            for (var next = group.NextKey; next is not null; next = _shipped.Groups.Single(g => g.Key == next).NextKey)
                Assert.True(seen.Add(next), $"{group.Key}: the next-group chain loops");
        }
    }

    [Fact]
    public void The_guide_manager_loads_the_shipped_groups_with_every_guide_not_started()
    {
        GuideManager.Init();

        Assert.Equal(GuideKeys.All.Count, GuideManager.Config.GroupCount);
        Assert.All(GuideKeys.All, key => Assert.Equal(0, GuideManager.GetGuideRecord(key)!.StepId));
        Assert.False(GuideManager.IsAllGuidesCompleted);
        Assert.False(_host.LogLines.Contains(GuideManager.ConfigReadFailedMessage, LogLevel.Error));
    }
}
