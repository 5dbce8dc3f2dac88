/*
 * Plays a purchase through the on-screen store sheet with a clickable game button lying
 * underneath. Start builds a bridge whose store is in Ask mode and announces the end of start-up.
 * The test then answers the sheet by button or back key, and checks the payment message, the
 * closing text and that taps reach the game only once the sheet is gone.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Tests.Framework.Platform;

public sealed class SimulatedScreenTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private DesktopPlatformBridge Start()
    {
        var bridge = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = _host.DataFolder,
            ResourceRoot = _host.Host.ResourceRootPath,
            Store = SimulatedStoreMode.Ask,
        });
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        // The store holds its answers until this event, so without it no payment message would
        // arrive.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
        return bridge;
    }

    private static DesktopPlatformTests.Receiver ReceiverAt(string name) =>
        new GameObject(name).AddComponent<DesktopPlatformTests.Receiver>();

    [Theory]
    [InlineData("buy", "PaymentSuccess(coin_10)", StoreConfirmScreen.BoughtText)]
    [InlineData("cancel", "PaymentCancelled(coin_10)", StoreConfirmScreen.CancelledText)]
    [InlineData("back", "PaymentCancelled(coin_10)", StoreConfirmScreen.CancelledText)]
    public void A_purchase_waits_on_the_store_sheet_for_the_player(string press, string expected, string outcome)
    {
        var payment = ReceiverAt(PlatformReceivers.Payment);
        // Counts the taps that get through to the game's own button. The same point, (60, 60), is
        // tapped while the sheet asks, while it shows the outcome, and after it closes.
        int gameClicks = 0;
        var game = new GameObject("GameScreen", rect: true);
        game.AddComponent<Canvas>();
        game.AddComponent<Image>();
        game.AddComponent<Button>().OnClick.AddListener(() => gameClicks++);
        Start().MakePurchase("coin_10");
        _host.Host.Steps(3);
        var sheet = StoreConfirmScreen.Current!;
        Assert.Equal("Buy 2200 Coins for $9.99?", sheet.Question.Content);
        _host.Host.Click(new System.Numerics.Vector2(60f, 60f));
        Assert.Equal(0, gameClicks);
        Assert.Empty(payment.Received);
        Assert.True(SimulatedScreen.IsShowing);

        if (press == "back") _host.Host.PressBack();
        else _host.Host.Click((press == "buy" ? sheet.BuyButton : sheet.CancelButton).GameObject);
        _host.Host.Step();

        // The payment answer is due one frame after the press, while the sheet is still up, so the
        // game does not wait for the outcome text to disappear.
        Assert.Equal(new[] { expected }, payment.Received);
        // The sheet says how it ended for a moment, and a tap then still lands on it.
        Assert.Equal(outcome, sheet.Question.Content);
        _host.Host.Click(new System.Numerics.Vector2(60f, 60f));
        Assert.Equal(0, gameClicks);
        _host.Host.RunFor(StoreConfirmScreen.OutcomeSeconds);
        Assert.Equal(new[] { expected }, payment.Received);
        Assert.False(SimulatedScreen.IsShowing);
        Assert.False(sheet.IsAlive());
        _host.Host.Click(new System.Numerics.Vector2(60f, 60f));
        // This one click proves that the point does hit the game's button, which gives the two
        // zero counts above their meaning.
        Assert.Equal(1, gameClicks);
    }
}
