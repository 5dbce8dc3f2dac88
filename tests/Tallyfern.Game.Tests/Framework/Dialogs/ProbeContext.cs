using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

/// <summary>How a probe dialog behaves, and whether it was disposed.</summary>
public sealed class ProbeContext : DialogContextBase
{
    public bool Closable { get; init; } = true;
    public bool IgnoreEscape { get; init; }
    public bool ThrowOnDispose { get; init; }
    public bool FadeOnHide { get; init; }
    public int Disposed { get; private set; }

    public override void Dispose() => Disposed++;
}
