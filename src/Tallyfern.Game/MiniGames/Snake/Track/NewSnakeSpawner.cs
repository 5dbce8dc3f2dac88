using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>The word blocks' spawner.</summary>
public sealed class NewSnakeSpawner(Func<GameObject> template) : SnakeSpawner<NewSnakeBlock>(template);
