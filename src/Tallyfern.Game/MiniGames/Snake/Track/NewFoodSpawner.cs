using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>The food's spawner.</summary>
public sealed class NewFoodSpawner(Func<GameObject> template) : SnakeSpawner<Food>(template);
