using System.Collections.Concurrent;

namespace Tallyfern.Engine;

/// <summary>
/// Loads clips through the resource store ("Sounds/Effect/Button"), telling WAV and Ogg apart by their first
/// bytes. A clip's file never changes, so clips are shared by every runtime in the process.
/// </summary>
public static class AudioClipLoader
{
    private static readonly ConcurrentDictionary<string, AudioClip> Shared = new();

    public static void Register(ResourceStore store) => store.RegisterLoader(Load);

    /// <summary>The clip at a resource path; null (logged) when it is missing or unreadable.</summary>
    public static AudioClip? Load(ResourceStore store, string path)
    {
        var file = store.Resolve(path);
        if (file is null)
        {
            Log.Warn($"Sound '{path}' is missing.");
            return null;
        }
        if (Shared.TryGetValue(file, out var cached)) return cached;
        var bytes = store.LoadBytes(path);
        if (bytes is null) return null;
        // An Ogg clip decodes on first play, from the file read again then: its bytes are not held till that.
        var clip = Decode(bytes, ClipName(path), () => File.ReadAllBytes(file));
        return clip is null ? null : Shared.GetOrAdd(file, clip);
    }

    /// <summary>
    /// Reads WAV or Ogg bytes; null (logged) when they are neither or are damaged. An Ogg clip given
    /// <paramref name="readAgain"/> decodes from what it gives instead of keeping the bytes.
    /// </summary>
    public static AudioClip? Decode(byte[] bytes, string name, Func<byte[]>? readAgain = null)
    {
        try
        {
            if (WavDecoder.LooksLikeWav(bytes)) return WavDecoder.Read(bytes, name);
            if (OggDecoder.LooksLikeOgg(bytes)) return OggDecoder.Read(bytes, name, readAgain);
            Log.Error($"Sound '{name}' is neither WAV nor Ogg.");
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Log.Error($"Sound '{name}' could not be read: {e.Message}");
        }
        return null;
    }

    private static string ClipName(string path)
    {
        var p = path.Replace('\\', '/');
        return p[(p.LastIndexOf('/') + 1)..];
    }
}
