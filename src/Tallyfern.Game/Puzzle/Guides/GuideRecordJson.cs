using System.Text.Json.Serialization;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>The fixed JSON shape of a guide record.</summary>
[JsonSerializable(typeof(GuideRecord))]
internal sealed partial class GuideRecordJson : JsonSerializerContext;
