namespace Tallyfern.Engine;

/// <summary>An engine module stepped once per frame after routines (tweens, particles, audio fades).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }

    void Tick(Clock clock);
}
