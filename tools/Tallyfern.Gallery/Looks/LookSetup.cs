using Tallyfern.Engine;
using Tallyfern.Server;

namespace Tallyfern.Gallery.Looks;

/// <summary>What a look's set-up may change: the runtime before the game starts, its data folder, the game server.</summary>
internal sealed record LookSetup(Runtime Runtime, string DataFolder, GameServer? Server);
