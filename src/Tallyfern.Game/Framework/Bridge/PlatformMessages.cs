using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Bridge;

/// <summary>
/// The one path by which the device side answers: a message is queued on the main thread and delivered at the
/// start of a later frame than the one that sent it to the handlers on the object of that name, never in the middle
/// of game code and never inside the call that asked for it.
/// </summary>
public static class PlatformMessages
{
    public static void Post(string receiver, string method, string argument)
    {
        if (!Runtime.HasCurrent)
        {
            Log.Warn($"Platform message {receiver}.{method} dropped: the game is not running.");
            return;
        }
        var runtime = Runtime.Current;
        Enqueue(runtime, runtime.Clock.FrameCount, receiver, method, argument);
    }

    private static void Enqueue(Runtime runtime, int sentInFrame, string receiver, string method, string argument) =>
        runtime.MainThread.Post(() =>
        {
            // Sent before this frame's queue ran (a click's handler): it waits for the next frame.
            if (runtime.Clock.FrameCount == sentInFrame) Enqueue(runtime, sentInFrame, receiver, method, argument);
            else Deliver(receiver, method, argument);
        });

    private static void Deliver(string receiver, string method, string argument)
    {
        var target = GameObject.Find(receiver);
        var handlers = new List<IPlatformMessageHandler>();
        target?.GetComponents(handlers);
        if (handlers.Count == 0)
        {
            Log.Warn($"Platform message {receiver}.{method} has no receiver.");
            return;
        }
        foreach (var handler in handlers) handler.OnPlatformMessage(method, argument);
    }
}
