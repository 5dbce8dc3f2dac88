using System.Globalization;
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Appends analytics events to analytics.log in the data folder, one tab-separated line each: UTC time, channel,
/// then the event's fields. Only game events pass here; a failing disk costs the line, never the game.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";
    private bool _failureLogged;

    public AnalyticsLog(string dataFolder) => FilePath = Path.Combine(dataFolder, FileName);

    public string FilePath { get; }

    public void Append(string channel, params string?[] fields)
    {
        var line = new StringBuilder();
        line.Append(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)).Append('\t').Append(channel);
        foreach (var field in fields) line.Append('\t').Append(Escape(field));
        line.Append('\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line.ToString(), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            Log.Warn($"Analytics log '{FilePath}' cannot be written: {e.Message}");
        }
    }

    /// <summary>Keeps one event on one line whatever its values hold.</summary>
    private static string Escape(string? field) =>
        field is null ? "" : field.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\r", "\\r").Replace("\n", "\\n");
}
