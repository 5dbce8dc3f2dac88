using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Missions;

/// <summary>The committed progress of a mission ("nmspf.dat"): which mission it belongs to and how many units it holds.</summary>
public sealed class MissionProgressInfo : ICacheRecord<MissionProgressInfo>
{
    public const string FileName = "nmspf.dat";

    public int id;
    public int progress;

    public MissionProgressInfo()
    {
    }

    public MissionProgressInfo(int id, int progress)
    {
        this.id = id;
        this.progress = progress;
    }

    public static string RecordTag => "MissionProgressInfo";

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(id), id);
        writer.WriteNumber(nameof(progress), progress);
        writer.WriteEndObject();
    }

    public static MissionProgressInfo ReadFrom(JsonElement e) =>
        new(e.GetProperty(nameof(id)).GetInt32(), e.GetProperty(nameof(progress)).GetInt32());
}
