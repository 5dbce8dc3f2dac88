using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Home.Landing;

/// <summary>Marks where league medals fly to: the growth page's entry. The most recent one to wake is the one answered.</summary>
public sealed class GetEndPostion : MonoSingleton<GetEndPostion>
{
    public Transform? growth;

    /// <summary>The world position medals fly to; none while no such mark is awake (or its target is gone).</summary>
    public static Vector3? GetGrowthPostion() => Instance is { } mark && mark.growth.IsAlive() ? mark.growth!.Position : null;
}
