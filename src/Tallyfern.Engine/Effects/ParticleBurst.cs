namespace Tallyfern.Engine;

/// <summary>A number of particles emitted at once at a time into the system's cycle, optionally repeated.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
