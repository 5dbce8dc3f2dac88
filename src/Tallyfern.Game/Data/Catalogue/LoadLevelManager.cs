using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Makes the level section around a target difficulty available to the pick: the newest local copy (downloaded
/// earlier, else shipped) goes into the catalogue at once, and the server is asked for a newer one, kept for the
/// next time. Downloaded text is untrusted: every level is checked before use, and only the file of the section
/// that was asked for is ever written or deleted.
/// </summary>
public sealed class LoadLevelManager : MonoSingleton<LoadLevelManager>
{
    public const int SectionWidth = 50;

    /// <summary>Orders before this one play the fixed judging indexes only.</summary>
    public const int FirstSectionOrder = 18;

    public const string Category = "server_level";

    /// <summary>A downloaded copy larger than this is not read: no real section comes near it.</summary>
    private const long MaxCopyBytes = 16L * 1024 * 1024;

    // The section parsed last: loading the same text again (start-up and the pick right after it, or two picks
    // in a row) re-applies its levels instead of reading them anew.
    private string? _lastContent;
    private bool _lastEarly;
    private List<WordLevelInfo>? _lastKept;

    // Sections asked of the server whose answer has not come yet.
    private readonly HashSet<int> _asking = new();

    public int currentSectionStart { get; private set; } = -1;

    public int previousSectionStart { get; private set; } = -1;

    public static int SectionStartOf(int target) => (int)Math.Truncate(target / (double)SectionWidth) * SectionWidth;

    public static string VersionKey(int start) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", PrefKeys.LEVEL_SECTION_VID, start);

    public static string CopyPath(int start) =>
        Path.Combine(Runtime.Current.Options.DataFolder, string.Format(CultureInfo.InvariantCulture, "levels_{0}.json", start));

    /// <summary>
    /// The unwrapped text of a shipped index or level file: trimmed, read back as UTF-16 little-endian bytes, a
    /// one-byte prefix 0x01 or a two-byte one dropped, the rest decoded as UTF-8. Empty for an empty or blank text.
    /// </summary>
    public static string GetReContent(string? text) =>
        string.IsNullOrWhiteSpace(text) ? "" : Encoding.UTF8.GetString(Unwrap(text));

    /// <summary>
    /// A shipped file's unwrapped JSON as UTF-8 bytes, the same text <see cref="GetReContent"/> gives, read without
    /// making whole strings of it (the full index is read at start-up from level 100 on); empty when the file is
    /// missing or blank.
    /// </summary>
    public static ReadOnlyMemory<byte> ReadShipped(string resourcePath)
    {
        var file = Runtime.Current.Resources.LoadBytes(resourcePath);
        if (file is null) return ReadOnlyMemory<byte>.Empty;
        var span = file.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        if (!BitConverter.IsLittleEndian) return Unwrap(Encoding.UTF8.GetString(span));
        // The text's code units, little-endian, are the bytes wanted: the file is decoded straight into the array
        // they are handed out in, so no buffer of the whole text is made or borrowed beside it.
        var units = new byte[Encoding.UTF8.GetCharCount(span) * sizeof(char)];
        var text = MemoryMarshal.Cast<byte, char>(units.AsSpan());
        Encoding.UTF8.GetChars(span, text);
        int start = text.Length - text.TrimStart().Length;
        int length = text.Trim().Length;
        if (length == 0) return ReadOnlyMemory<byte>.Empty;
        int skip = units[start * sizeof(char)] == 0x01 ? 1 : 2;
        int bytes = length * sizeof(char);
        return bytes <= skip ? ReadOnlyMemory<byte>.Empty : units.AsMemory(start * sizeof(char) + skip, bytes - skip);
    }

    private static byte[] Unwrap(ReadOnlySpan<char> text)
    {
        text = text.Trim();
        if (text.IsEmpty) return [];
        // The text's code units, little-endian, hold the UTF-8 bytes.
        ReadOnlySpan<byte> bytes = BitConverter.IsLittleEndian ? MemoryMarshal.AsBytes(text) : Encoding.Unicode.GetBytes(text.ToArray());
        int skip = bytes[0] == 0x01 ? 1 : 2;
        return bytes.Length <= skip ? [] : bytes[skip..].ToArray();
    }

    /// <summary>Loads the section of the target's band for an order and asks the server for a newer copy.</summary>
    public void LoadCurrentNeededLevels(int order, int target, bool forced)
    {
        if (order < FirstSectionOrder) return;
        // Below zero there is no band; the lowest one serves.
        int start = Math.Max(0, SectionStartOf(target));
        if (start == currentSectionStart && !forced && previousSectionStart == currentSectionStart) return;
        previousSectionStart = currentSectionStart;
        currentSectionStart = start;

        var content = ReadDownloadedCopy(start);
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx cacheFile,{start}是否为空:{(content.Length == 0 ? "True" : "False")}");
        bool downloaded = content.Length > 0;
        RequestSection(start, forced);
        string tag = start.ToString(CultureInfo.InvariantCulture);
        if (!downloaded)
        {
            OfferShippedSection(start, tag);
            return;
        }
        if (ParseSection(content, tag)) return;

        // A copy that cannot be read (a cut write, a bad section) would otherwise stay for good, since its stored
        // version tells the server it is current.
        Log.Error($"Downloaded level section {start} is unreadable; it is deleted and the shipped copy is used.");
        TryDelete(CopyPath(start));
        LocalPrefs.SetInt(VersionKey(start), 0);
        LocalPrefs.Save();
        OfferShippedSection(start, tag);
    }

    /// <summary>
    /// Gives the pick the shipped band of a section. Its levels were checked when the game was built and are made
    /// (and checked again) only when picked, as the catalogue's level files are; a downloaded copy, being untrusted,
    /// is made and checked whole as it is read.
    /// </summary>
    private void OfferShippedSection(int start, string tag)
    {
        var catalogue = LevelController.Instance;
        if (catalogue is null) return;
        bool early = catalogue.CurrentLevel <= 99;
        var buckets = catalogue.ShippedBandBuckets(start / SectionWidth, id => early && IsLateLevel(id), out bool missing);
        if (buckets is null)
        {
            string value = missing ? "loadData_null" : "loadData_error";
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx {value} : {tag}");
            Report(value, tag);
            return;
        }
        OfferBuckets(catalogue, buckets);
    }

    /// <summary>Gives the pick a section's buckets; a section that offers none leaves the pick as it is.</summary>
    private static void OfferBuckets(LevelController catalogue, Dictionary<int, List<int>> buckets)
    {
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx LoadServerDataFile parse");
        if (buckets.Count == 0) return;
        PrintLog($"replace score2IdList {buckets.Count}");
        catalogue.ReplaceBuckets(buckets);
    }

    /// <summary>
    /// Puts a section's playable levels into the catalogue and gives the pick their buckets. False when the text
    /// is not a list of levels (nothing is changed then).
    /// </summary>
    public bool ParseSection(string content, string tag)
    {
        if (string.IsNullOrEmpty(content))
        {
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx loadData_null : {tag}");
            Report("loadData_null", tag);
            return true;
        }
        var catalogue = LevelController.Instance;
        if (catalogue is null) return true;
        bool early = catalogue.CurrentLevel <= 99;
        var kept = _lastKept is not null && early == _lastEarly && string.Equals(content, _lastContent, StringComparison.Ordinal)
            ? _lastKept
            : ReadSection(content, tag, early);
        if (kept is null) return false;
        var buckets = new Dictionary<int, List<int>>();
        foreach (var level in kept)
        {
            catalogue.CacheLevel(level);
            CandidateGatherer.BucketFor(buckets, level.Difficulty).Add(level.id);
        }
        OfferBuckets(catalogue, buckets);
        return true;
    }

    /// <summary>The section's playable levels, or null (reported) when the text is not a list of levels.</summary>
    private List<WordLevelInfo>? ReadSection(string content, string tag, bool early)
    {
        _lastContent = null;
        _lastKept = null;
        var kept = new List<WordLevelInfo>();
        try
        {
            using var doc = JsonDocument.Parse(content);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("the section is not a list");
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                if (CheckedLevel(element, tag) is not { } level) continue;
                if (early && IsLateLevel(level.id)) continue;
                kept.Add(level);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx loadData_error : {tag}");
            Report("loadData_error", tag);
            Log.Error($"Level section {tag} could not be read: {e.Message}");
            return null;
        }
        _lastContent = content;
        _lastEarly = early;
        _lastKept = kept;
        return kept;
    }

    /// <summary>
    /// Handles a server reply for the section starting at <paramref name="requestedStart"/>. The reply's own
    /// start must name that section; it never chooses another file.
    /// </summary>
    public void HandleServerData(string? text, bool fromCache, int requestedStart)
    {
        var decoded = DecodeReply(text);
        if (decoded is null) return;
        Apply(SectionReply.Read(decoded), fromCache, requestedStart);
    }

    /// <summary>
    /// A reply too large for one frame: decoded here (through the platform, which is the main thread's), read and
    /// its levels checked on a worker, then applied like any other.
    /// </summary>
    private IEnumerator HandleLargeServerData(string text, int requestedStart)
    {
        var decoded = DecodeReply(text);
        if (decoded is null) yield break;
        var reading = BackgroundWork.Run(() =>
        {
            var reply = SectionReply.Read(decoded);
            reply.Compact();
            return reply;
        });
        while (!reading.IsCompleted) yield return null;
        Apply(reading.Result, false, requestedStart);
    }

    private string? DecodeReply(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        string? decoded;
        try { decoded = AppGlobals.PlatformAPI.eud(text); }
        catch (Exception e)
        {
            Log.Error($"The platform could not decode a level section: {e.Message}");
            decoded = null;
        }
        if (!string.IsNullOrEmpty(decoded)) return decoded;
        Report("decode_error", "");
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx decode_error ");
        return null;
    }

    private void Apply(SectionReply reply, bool fromCache, int requestedStart)
    {
        if (reply.Error is not null)
        {
            Report("parse_error", "");
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx parse_error");
            Log.Error($"A level section reply could not be read: {reply.Error}");
            return;
        }
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx HandleServerData  dataobj:");
        if (!reply.HasData)
        {
            // An envelope without its section: a server fault worth a line, though nothing changes.
            if (reply.DataKind != JsonValueKind.Undefined)
                Log.Error($"The server's reply for level section {requestedStart.ToString(CultureInfo.InvariantCulture)} holds no \"data\" object " +
                          $"(it is {SectionReply.Describe(reply.DataKind)}); it is ignored.");
            return;
        }
        int vid = reply.Vid;
        int levelCount = reply.LevelCount;
        int? start = reply.Start;
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx HandleServerData  startScore:{(start?.ToString(CultureInfo.InvariantCulture) ?? "?")}");
        if (start != requestedStart)
        {
            Log.Error($"A level section reply names section {(start?.ToString(CultureInfo.InvariantCulture) ?? "none")}, not {requestedStart}; it is ignored.");
            Report("start_mismatch", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", requestedStart, start?.ToString(CultureInfo.InvariantCulture) ?? ""));
            return;
        }
        if (reply.WrongField is { } wrong)
        {
            Log.Error($"The server's reply for level section {requestedStart.ToString(CultureInfo.InvariantCulture)} is ignored: its {wrong}.");
            return;
        }
        var path = CopyPath(requestedStart);
        string tag = requestedStart.ToString(CultureInfo.InvariantCulture);
        if (fromCache && File.Exists(path)) return;
        int total = LevelController.Instance?.TotalLevels ?? 0;
        if (levelCount > 0 && levelCount < total)
        {
            Report("level_count_lower_" + total.ToString(CultureInfo.InvariantCulture), "");
            return;
        }
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx HandleServerData  vid:{vid}");
        if (vid <= 0)
        {
            if (reply.Deleted && File.Exists(path))
            {
                TryDelete(path);
                // Without the copy the stored version means nothing; the next newer copy must be sent again.
                LocalPrefs.SetInt(VersionKey(requestedStart), 0);
                LocalPrefs.Save();
                Report("delete_file", tag);
            }
            Report("vid_0", tag);
            return;
        }
        var (line, skipped) = reply.Compact();
        foreach (var (id, problem) in skipped)
        {
            Log.Error($"Level {id} of section {tag} is skipped: {problem}.");
            Report("level_invalid", $"{tag}_{id}");
        }
        if (line is null)
        {
            Report("server_null", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", requestedStart, vid));
            return;
        }
        try
        {
            AtomicFile.WriteAllText(path, line);
        }
        catch (Exception e)
        {
            Log.Format(LogLevel.Error, "Save file '{0}' failed! {1}", path, e.Message.TrimEnd());
            return;
        }
        LocalPrefs.SetInt(VersionKey(requestedStart), vid);
        LocalPrefs.Save();
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx HandleServerData  vid:{vid}path:{path}");
    }

    /// <summary>The level of an element when it can be played; a failing one is reported and skipped.</summary>
    private WordLevelInfo? CheckedLevel(JsonElement element, string tag)
    {
        var level = WordLevelInfo.CreateWithJson(element);
        string? problem = level is null ? "it is not a readable level" : PlayableLevelCheck.Problem(level);
        if (problem is null) return level;
        string id = level?.id.ToString(CultureInfo.InvariantCulture) ?? "?";
        Log.Error($"Level {id} of section {tag} is skipped: {problem}.");
        Report("level_invalid", $"{tag}_{id}");
        return null;
    }

    private void RequestSection(int start, bool forced)
    {
        PrintLog($"xxxxxxxxxxxxxxxxxxxxx  RequestLevel.{start}");
        // Offline the shipped sections serve alone, quietly.
        if (!ServerSettings.IsConfigured) return;
        // Start-up works on its section twice (its own load, then the pick's): one question to the server is enough
        // while the first is still out.
        if (!_asking.Add(start)) return;
        int vid = LocalPrefs.GetInt(VersionKey(start), 0);
        var api = new ApiLevelSectionContent(GameObject);
        api.OnSuccess = text =>
        {
            _asking.Remove(start);
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx OnApiSuccess.");
            if (text.Length > ServerSettings.WorkerDecodeBytes && !IsDestroyed) StartRoutine(HandleLargeServerData(text, start));
            else HandleServerData(text, false, start);
        };
        api.OnCacheRestore = text =>
        {
            _asking.Remove(start);
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx OnCacheRestroe.");
            HandleServerData(text, true, start);
        };
        api.OnOtherParm = (client, code) =>
        {
            if (code != ApiLevelSectionContent.UnchangedCode) return;
            PrintLog($"xxxxxxxxxxxxxxxxxxxxx OnOtherParm.");
            // The section is unchanged: the cached reply stays good for another period.
            api.ReSaveCache(client);
        };
        api.OnError = (message, code) =>
        {
            _asking.Remove(start);
            // A server that answers with nothing is at fault; one that could not be reached was already told.
            if (message == BaseAPI.DataEmptyMessage)
                Log.Error($"The server's reply for level section {start.ToString(CultureInfo.InvariantCulture)} is empty; the levels on this device stay in use.");
            else Log.Debug($"Level section {start} was not fetched ({code}): {message}");
        };
        api.Request(vid, start, forced);
    }

    /// <summary>The last line of the downloaded copy, or empty when there is none or it cannot be read.</summary>
    private static string ReadDownloadedCopy(int start)
    {
        var path = CopyPath(start);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return "";
            if (file.Length > MaxCopyBytes)
            {
                Log.Error($"Downloaded level section {start} is {file.Length} bytes; it is not read.");
                return "\u0000";
            }
            string last = "";
            foreach (var line in File.ReadLines(path, Encoding.UTF8))
                if (line.Trim().Length > 0) last = line;
            return last.Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Format(LogLevel.Error, "Load file '{0}' failed!", path);
            Log.Debug($"  {e.GetType().Name}: {e.Message}");
            return "";
        }
    }

    /// <summary>Before order 100 these ids are held back: they belong to the full index only.</summary>
    private static bool IsLateLevel(int id) => id > 12000 || (id >= 3001 && id <= 10487);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level section copy '{path}' could not be deleted: {e.Message}");
        }
    }

    private static void Report(string value, string info)
    {
        try { AppGlobals.PlatformAPI.ReportRealTimeEvent(Category, value, info); }
        catch (Exception e) { Log.Warn($"A level section event could not be reported: {e.Message}"); }
    }

    /// <summary>The platform's log, with numbers written the same under every culture.</summary>
    private static void PrintLog(FormattableString text) => AppGlobals.PlatformAPI.PrintLog(FormattableString.Invariant(text));
}
