/*
 * Checks that messages posted from the platform are queued and handed out by the next host step,
 * in posting order, to the game object whose name they carry. Receiver writes down what reaches
 * it.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.Bridge;

public sealed class PlatformMessagesTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Receiver : Behaviour, IPlatformMessageHandler
    {
        public List<string> Received { get; } = new();

        public void OnPlatformMessage(string method, string argument) => Received.Add($"{method}({argument})");
    }

    [Fact]
    public void Messages_arrive_in_order_between_frames_at_the_named_object()
    {
        var receiver = new GameObject(PlatformReceivers.Payment).AddComponent<Receiver>();
        PlatformMessages.Post(PlatformReceivers.Payment, PlatformMessageNames.PaymentSuccess, "coin_2");
        PlatformMessages.Post(PlatformReceivers.Payment, PlatformMessageNames.PaymentFailure, "coin_5");
        // No object has this name, so the message must end as a warning without disturbing the two
        // before it.
        PlatformMessages.Post("Nobody", PlatformMessageNames.OnReUpdate, "");
        // Posting alone delivers nothing; delivery waits for the step.
        Assert.Empty(receiver.Received);

        _host.Host.Step();
        Assert.Equal(new[] { "PaymentSuccess(coin_2)", "PaymentFailure(coin_5)" }, receiver.Received);
        Assert.True(_host.Log.Contains("Nobody.OnReUpdate has no receiver", LogLevel.Warning));
    }
}
