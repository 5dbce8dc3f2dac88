namespace Tallyfern.Engine;

/// <summary>Particles inside a canvas, drawn in hierarchy order with the UI (celebrations over the board).</summary>
public sealed class UIParticleSystem : ParticleSystemBase, IRenderable;
