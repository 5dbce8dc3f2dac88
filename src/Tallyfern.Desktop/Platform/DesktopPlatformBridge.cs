/*
 * Builds one DesktopPlatformSide, from options or from two folders, and gives the same instance to
 * the base bridge and to Side, so both work on one store, ad layer and configuration. Initialize
 * must run before those answers are complete.
 */
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>The platform bridge of the desktop program, over <see cref="DesktopPlatformSide"/>.</summary>
public sealed class DesktopPlatformBridge : PlatformBridge
{
    public DesktopPlatformBridge(DesktopPlatformOptions options, UrlOpener? opener = null)
        : this(new DesktopPlatformSide(options, opener))
    {
    }

    private DesktopPlatformBridge(DesktopPlatformSide side) : base(side) => Side = side;

    public const string ForgetAdRemovalVariable = "TALLYFERN_FORGET_AD_REMOVAL";

    /// <summary>The program's bridge: purchases ask the player and ads play on screen.</summary>
    public DesktopPlatformBridge(string dataFolder, string resourceRoot)
        : this(new DesktopPlatformOptions
        {
            DataFolder = dataFolder,
            ResourceRoot = resourceRoot,
            Ads = SimulatedAdMode.Watch,
            Store = SimulatedStoreMode.Ask,
            ForgetAdRemoval = Environment.GetEnvironmentVariable(ForgetAdRemovalVariable) == "1",
        })
    {
    }

    public DesktopPlatformSide Side { get; }

    public override void Initialize()
    {
        // The configuration is an empty document until this first reload, and the activity class
        // takes the referrer keyword from it.
        Side.Config.Reload();
        // The store holds its answers until it hears the start-up event, so it has to subscribe
        // before the game announces it.
        Side.Store.Attach();
        base.Initialize();
        var keyword = GetReferKeyword();
        if (keyword.Length > 0) PlatformMessages.Post(PlatformReceivers.BridgeChecker, PlatformMessageNames.OnReferKeyword, keyword);
    }
}
