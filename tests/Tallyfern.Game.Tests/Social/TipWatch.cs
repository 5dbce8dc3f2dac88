using Tallyfern.Engine;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Tests.Social;

/// <summary>Writes down each tip as it comes on screen, in order (a later one replaces an earlier one there).</summary>
internal sealed class TipWatch(List<string> tips) : IFrameSystem
{
    private GameObject? _last;

    public int Order => 950;

    /// <summary>The tip on screen now, if any.</summary>
    public static string? Current => Shown()?.GetComponentInChildren<Text>()?.Content;

    private static GameObject? Shown() => TipController.instance?.CurrentTip ?? GameObject.Find("TipLayer")?.GetComponent<TipController>()?.CurrentTip;

    public void Tick(Clock clock)
    {
        var tip = Shown();
        if (tip is null || tip == _last) return;
        _last = tip;
        if (tip.GetComponentInChildren<Text>()?.Content is { } text) tips.Add(text);
    }
}
