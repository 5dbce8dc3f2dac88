/*
 * Hands each recorded ad view to the test's delegate, keeping no count.
 */
using Tallyfern.Game.Data.Skill.StandIns;

namespace Tallyfern.Game.Tests.Fakes;

public sealed class FakeMonetizationRules(Action recordAdView) : IMonetizationRules
{
    public void RecordAdViewCountForLimit() => recordAdView();
}
