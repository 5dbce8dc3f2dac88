namespace Tallyfern.Engine;

/// <summary>An engine module stepped after late updates, before drawing (layout).</summary>
public interface ILateFrameSystem
{
    int Order { get; }

    void LateTick(Clock clock);
}
