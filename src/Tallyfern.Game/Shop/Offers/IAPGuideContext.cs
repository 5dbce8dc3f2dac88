using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>A context the special offer may be opened with; it is opened without one and reads none.</summary>
public sealed class IAPGuideContext : DialogContextBase
{
    public IAPGuideContext(string source, bool unused = false) => Source = source;

    public string Source { get; }
}
