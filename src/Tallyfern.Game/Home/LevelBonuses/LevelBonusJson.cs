using System.Text.Json.Serialization;

namespace Tallyfern.Game.Home.LevelBonuses;

/// <summary>
/// The claimed-bonus record's JSON, written by the compiler: the record is read and written at every start-up,
/// where the reflection-based serializer's first use cost tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelBonusDataFormat))]
internal sealed partial class LevelBonusJson : JsonSerializerContext;
