using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The coins of all coin flights. A landed coin goes back here rather than being destroyed, so repeated grants
/// build no new objects; coins that went down with their page are simply replaced.
/// </summary>
public static class CoinPool
{
    public const float CoinSize = 96f;

    /// <summary>The running game's parked coins.</summary>
    public sealed class State
    {
        public readonly Stack<FlyingCoin> Idle = new();
    }

    private static Stack<FlyingCoin> _idle => GameServices.Get<State>().Idle;

    public static int IdleCount => _idle.Count;

    /// <summary>A coin under the parent at its origin, invisible and ready to fly.</summary>
    public static FlyingCoin Get(Transform parent)
    {
        FlyingCoin? coin = null;
        while (_idle.Count > 0 && coin is null)
        {
            var candidate = _idle.Pop();
            if (candidate.IsAlive()) coin = candidate;
        }
        coin ??= Build();
        coin.Transform.SetParent(parent, worldPositionStays: false);
        coin.Transform.LocalPosition = Vector3.Zero;
        coin.OnRevive(activate: true);
        return coin;
    }

    public static void Put(FlyingCoin coin)
    {
        if (!coin.IsAlive()) return;
        coin.OnKill();
        // Parked coins wait at the root of the persistent scene, so a scene change does not take them.
        GameObject.DontDestroyOnLoad(coin.GameObject);
        _idle.Push(coin);
    }

    private static FlyingCoin Build()
    {
        var obj = new GameObject("Coin", rect: true);
        obj.RectTransform!.SizeDelta = new Vector2(CoinSize, CoinSize);
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.SetFrames(CoinSpinFrames.Get(Runtime.Current.Resources));
        animator.FramesPerSecond = 14f;
        var coin = obj.AddComponent<FlyingCoin>();
        coin.OnInit();
        return coin;
    }
}
