namespace Tallyfern.Engine;

/// <summary>What an element's sorting was before <see cref="SortingLift"/> lifted it, so it can be put back exactly.</summary>
internal sealed class SortingLiftMemo : Behaviour
{
    public bool AddedCanvas { get; set; }
    public bool OverrideSorting { get; set; }
    public string SortingLayerName { get; set; } = "UI";
    public int SortingOrder { get; set; }
}
