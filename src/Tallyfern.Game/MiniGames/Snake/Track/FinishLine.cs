using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>The chequered line after a level's last line; the run is won when it passes below the head.</summary>
public sealed class FinishLine : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Image? bgImage;
    public UIParticleSystem[] particles = [];
}
