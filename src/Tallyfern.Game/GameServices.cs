using Tallyfern.Engine;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.ImageDownload;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Bundles;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Rewards;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Social;

namespace Tallyfern.Game;

/// <summary>
/// The composition root's list of what one running game owns: its state holders and the seams to other
/// subsystems, built fresh on every runtime and registered with its services. Code reaches them through the
/// current runtime (<see cref="Get{T}"/>, usually behind the name the game reads, such as <c>AppGlobals</c> or a
/// manager's <c>Instance</c>); a test registers a fake over one with <c>runtime.SetService&lt;T&gt;(fake)</c>.
/// </summary>
public static class GameServices
{
    /// <summary>Builds the game's objects on a fresh runtime; <see cref="TallyfernGame.Configure"/> calls it first.</summary>
    public static void Install(Runtime runtime)
    {
        // Framework: the event bus, the run-time flags, the platform-facing and screen-wide state.
        runtime.SetService(new EventDispatcher());
        runtime.SetService(new AppState());
        runtime.SetService<IPlayerStats>(new PlayerStats.None());
        runtime.SetService(new AbTestGroups());
        runtime.SetService<IDeviceClock>(new DeviceClock());
        runtime.SetService(new LocalPrefs.SaveBatchState());
        runtime.SetService(new Framework.Scenes.ModeFiles.State());
        runtime.SetService(new RandomUtil.State());
        runtime.SetService(new ChosenMusic());
        runtime.SetService(new DialogState());
        runtime.SetService(new TipController.State());
        runtime.SetService(new SimulatedScreen.State());
        runtime.SetService(new AssetBundleLoader.LoadedBundles());
        runtime.SetService<ILoadingPanel>(new SceneLoadingPanel());
        runtime.SetService<ICloudUpload>(new CloudUpload());

        // Data: the counters, the server's settings and login, the reward flights' pools.
        runtime.SetService(new ConsumableManager.Counters());
        runtime.SetService(new ServerSettings.State());
        runtime.SetService(new ServerSession.State());
        runtime.SetService(new ServerReach.State());
        runtime.SetService(new UserAuthManager.State());
        runtime.SetService(new SocialLoginSettings.State());
        runtime.SetService(new ImageServiceSettings.State());
        runtime.SetService(new CoinPool.State());
        runtime.SetService(new CoinSpinFrames.State());
        runtime.SetService(new CreditCanvas.State());
        runtime.SetService<IServerClock>(new SyncDataClock());
        runtime.SetService<IRewardServices>(new RewardServices());
        runtime.SetService<IHomeSceneReload>(new SceneFlowHomeReload());

        // Puzzle: the guides, the launch rule, the effects' draws, and the seams of the board, pan and props.
        runtime.SetService(new GuideManager.State());
        runtime.SetService(new GameRules.State());
        runtime.SetService(new Compliment.State());
        runtime.SetService(new FireWork.State());
        runtime.SetService(new ShowHintAnim.State());
        runtime.SetService<IBoardServices>(new BoardServices());
        runtime.SetService<IPanServices>(new PanServices());

        // Home, Shop, Modes and MiniGames
        runtime.SetService<IRewardRandom>(new RewardRandom());
        runtime.SetService(new IAPGuideManager.State());
        runtime.SetService(new RewardAdView.Views());
        runtime.SetService(new CrossDataManager.State());
        runtime.SetService<ICrossExtraWords>(new CrossExtraWords());
        runtime.SetService(new SnakeProgress.State());
        runtime.SetService<IModeVideoAds>(new ModeVideoAds());
        runtime.SetService<IBoggleRandom>(new BoggleRandom());
        runtime.SetService<IHomeSocial>(new HomeSocial());
        runtime.SetService(new Social.Growth.Page.GrowthMedalWall.Shown());
    }

    /// <summary>The current runtime's <typeparamref name="T"/>; a type nobody registered is a wiring fault and throws.</summary>
    public static T Get<T>() where T : class =>
        Runtime.Current.GetService<T>() ?? throw new InvalidOperationException(
            $"No {typeof(T).Name} is registered with the running game; GameServices.Install builds the game's objects.");

    /// <summary>
    /// The current runtime's <typeparamref name="T"/>, made and registered on first use: for state that reads what
    /// is stored when it is made, so it must not be made before the game (or a test) has written it.
    /// </summary>
    public static T GetOrAdd<T>(Func<T> make) where T : class
    {
        var runtime = Runtime.Current;
        if (runtime.GetService<T>() is { } existing) return existing;
        var made = make();
        runtime.SetService(made);
        return made;
    }

    /// <summary>The current runtime's <typeparamref name="T"/> while it is alive (a component not yet destroyed), else null.</summary>
    public static T? FindAlive<T>() where T : EngineObject => Find<T>() is { IsDestroyed: false } found ? found : null;

    /// <summary>The current runtime's <typeparamref name="T"/>, or null (no runtime, or none registered, as a scene's component that is not awake).</summary>
    public static T? Find<T>() where T : class => Runtime.HasCurrent ? Runtime.Current.GetService<T>() : null;
}
