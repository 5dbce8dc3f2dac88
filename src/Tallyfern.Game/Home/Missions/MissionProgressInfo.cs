using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The committed progress of a mission ("nmspf.dat"): which mission it belongs to, how many units it holds, and the
/// number of the last level's count folded into it. The level's count lives in the preferences, a second file, so
/// a game closed between the two writes would otherwise fold the same count in again at the next commit.
/// </summary>
public sealed class MissionProgressInfo : ICacheRecord<MissionProgressInfo>
{
    public const string FileName = "nmspf.dat";

    public int id;
    public int progress;

    /// <summary>The commit number (<see cref="MissionController.CommitCountKey"/> + 1) whose units this record holds; 0 for none.</summary>
    public int commit;

    public MissionProgressInfo()
    {
    }

    public MissionProgressInfo(int id, int progress, int commit = 0)
    {
        this.id = id;
        this.progress = progress;
        this.commit = commit;
    }

    public static string RecordTag => "MissionProgressInfo";

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(id), id);
        writer.WriteNumber(nameof(progress), progress);
        writer.WriteNumber(nameof(commit), commit);
        writer.WriteEndObject();
    }

    /// <summary>A record written before commits were numbered reads as holding none.</summary>
    public static MissionProgressInfo ReadFrom(JsonElement e) =>
        new(e.GetProperty(nameof(id)).GetInt32(), e.GetProperty(nameof(progress)).GetInt32(),
            e.TryGetProperty(nameof(commit), out var number) ? number.GetInt32() : 0);
}
