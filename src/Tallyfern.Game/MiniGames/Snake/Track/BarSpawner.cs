using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>The dividers' spawner.</summary>
public sealed class BarSpawner(Func<GameObject> template) : SnakeSpawner<Bar>(template);
