using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>
/// The payment controller and the grants on an application root of their own, over a recording device side that
/// never answers by itself: a test plays the store's part with <see cref="Success"/> and <see cref="Failure"/>.
/// </summary>
internal sealed class PaymentRig : IDisposable
{
    public PaymentRig()
    {
        Host = new GameTestHost();
        var runtime = Host.Runtime;
        LoadingPanelTemplate.Register(runtime);
        ShopTemplates.Register(runtime);
        var bridge = new PlatformBridge(Side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        var root = new GameObject("Root");
        Scenes = root.AddComponent<ScenesController>();
        root.AddComponent<ApplicationStart>();
        Payments = new GameObject(PaymentController.ObjectName).AddComponent<PaymentController>();
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.PAYMENT_SUCCEED, e => Succeeded.Add(e));
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.PAYMENT_FAILED, e => Failed.Add(e));
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.PROP_FREE_MODE, () => FreeModes++);
    }

    public GameTestHost Host { get; }

    public FakePlatformSide Side { get; } = new();

    public ScenesController Scenes { get; }

    public PaymentController Payments { get; }

    public List<(ShopUnit Product, string Sku)> Succeeded { get; } = new();

    public List<(ShopUnit Product, string Sku, bool Cancelled)> Failed { get; } = new();

    public int FreeModes { get; private set; }

    /// <summary>The skus the store was asked to sell, in order.</summary>
    public List<string> Asked => Side.Calls.Where(c => c.Method == "buyCredits").Select(c => (string)c.Args[0]!).ToList();

    public List<string> Toasts => Side.Calls.Where(c => c.Method == "showToast").Select(c => (string)c.Args[0]!).ToList();

    public void Buy(string sku) => Payments.GotoPayment(ShopProducts.Find(sku) ?? throw new ArgumentException(sku));

    /// <summary>The store's answer, as it arrives: by message, at the start of a later frame.</summary>
    public void Success(string sku) => Answer(PlatformMessageNames.PaymentSuccess, sku);

    public void Failure(string sku) => Answer(PlatformMessageNames.PaymentFailure, sku);

    public void Cancel(string sku) => Answer(PlatformMessageNames.PaymentCancelled, sku);

    /// <summary>The skus the store was told are settled, in order.</summary>
    public List<string> Consumed => Side.Calls.Where(c => c.Method == "consumePurchase").Select(c => (string)c.Args[0]!).ToList();

    public void Dispose() => Host.Dispose();

    private void Answer(string method, string sku)
    {
        PlatformMessages.Post(PaymentController.ObjectName, method, sku);
        Host.Host.Steps(2);
    }
}
