using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Tests.Data.Economy;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Rewards;

/// <summary>A page with a top bar (coin and star counters) on the headless host, with the sounds it plays recorded.</summary>
public sealed class RewardFixture : IDisposable
{
    public const string OtherScene = "Elsewhere";

    public RewardFixture(CreditCanvasScene scene = CreditCanvasScene.Game)
    {
        FakeRewardServices.Install().PlaySound = clip => Sounds.Add(clip);
        Host.Runtime.Scenes.Register(OtherScene, () => new EmptyScene());
        Page = new GameObject("Page", rect: true);
        Page.AddComponent<Canvas>();
        Credits = RewardViews.CreditCounter(Page.Transform, scene, new Vector2(330, 860));
        Stars = RewardViews.StarCounter(Page.Transform, new Vector2(-330, 860));
        Host.Step();
    }

    public EconomyFixture Economy { get; } = new();

    public HeadlessHost Host => Economy.Host.Host;

    public GameObject Page { get; }

    public CreditCanvas Credits { get; }

    public StarCanvas Stars { get; }

    public List<string> Sounds { get; } = new();

    public string Shown(AnimateText counter) => counter.amountLabel!.Content;

    /// <summary>Steps frames until the game time given has passed.</summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>The value stored on disk right now, as a fresh start would read it.</summary>
    public int OnDisk(string key) => new PreferenceStore(Path.Combine(Host.DataFolder, "prefs.json")).GetInt(key, -1);

    public void Dispose() => Economy.Dispose();

    private sealed class EmptyScene : ISceneBuilder
    {
        public IEnumerator Build()
        {
            yield break;
        }
    }
}
