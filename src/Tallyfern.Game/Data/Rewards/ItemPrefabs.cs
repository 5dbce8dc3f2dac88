using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>The item template flown for one kind of reward.</summary>
public sealed record ItemPrefabs(LandingRewardType type, Func<GameObject> prefab);
