namespace Tallyfern.Engine;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter after they are born.</summary>
    Local,

    /// <summary>Particles stay where they were born when the emitter moves (trails).</summary>
    World,
}
