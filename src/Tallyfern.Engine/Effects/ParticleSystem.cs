namespace Tallyfern.Engine;

/// <summary>Particles in the world, sorted with sprites by sorting layer and order.</summary>
public sealed class ParticleSystem : ParticleSystemBase, IWorldRenderable
{
    private string _layer = "Default";
    private int _order;

    public string SortingLayerName { get => _layer; set { _layer = value; Runtime.Current.Rendering.MarkOrderDirty(); } }

    public int SortingOrder { get => _order; set { _order = value; Runtime.Current.Rendering.MarkOrderDirty(); } }
}
