/*
 * Renders the effect recipes to WAV and the composed music styles to Ogg, then writes a JSON
 * manifest naming the resulting clips with their lengths. Run drives the order: effects, music,
 * removal of leftover files, manifest. Both write steps work in parallel and return their clips in
 * catalogue order, and those lists decide which files are kept and what the manifest says. A
 * missing encoder or a failed track does not stop the run; it only changes the exit code and
 * spares the music folder from removal.
 */
using System.Text.Json;
using Tallyfern.Content.Output;

namespace Tallyfern.Content.Audio;

/// <summary>
/// The "sounds" command: synthesises every effect into Sounds/Effect/&lt;clip&gt;.wav and every music loop into
/// Sounds/Music/&lt;track&gt;.ogg (compressed with oggenc), then writes Sounds/clips.json listing them.
/// The same seed gives the same files.
/// </summary>
public static class SoundsCommand
{
    public const int EffectSampleRate = 22050;
    public const int MusicSampleRate = 44100;
    private const int OggQuality = 2;
    /// <summary>
    /// Extra room behind a one-shot effect. A 0.4 s recipe is drawn into a 1.9 s buffer, and
    /// TrimSilence is then given 0.2 s, half the recipe's own length.
    /// </summary>
    private const double EffectTailSeconds = 1.5;

    /// <summary>Generates into the resource root (the assets folder); returns 0 on success, 1 when a file failed.</summary>
    public static int Run(string outputRoot, int seed)
    {
        var soundsFolder = Path.Combine(outputRoot, "Sounds");
        var effectFolder = Path.Combine(soundsFolder, "Effect");
        var musicFolder = Path.Combine(soundsFolder, "Music");
        Directory.CreateDirectory(effectFolder);
        Directory.CreateDirectory(musicFolder);

        var effects = WriteEffects(effectFolder, seed);
        var music = WriteMusic(musicFolder, seed, out var musicFailed);

        RemoveStale(effectFolder, effects.Select(e => Path.GetFileName(e.File)));
        // After a failure the music list lacks the failed tracks, so removal would delete their
        // earlier .ogg files as if they had been dropped from the catalogue.
        if (!musicFailed) RemoveStale(musicFolder, music.Select(m => Path.GetFileName(m.File)));
        AtomicFile.WriteText(Path.Combine(soundsFolder, "clips.json"), ManifestJson(effects, music));
        Console.WriteLine($"sounds: {effects.Count} effects and {music.Count} music tracks in {soundsFolder}");
        return musicFailed ? 1 : 0;
    }

    private static List<GeneratedClip> WriteEffects(string folder, int seed)
    {
        var recipes = EffectCatalog.All();
        // Each iteration fills only the slot of its own index, so no lock is needed and the order
        // stays that of the catalogue whichever thread ends first.
        var results = new GeneratedClip[recipes.Count];
        Parallel.For(0, recipes.Count, i =>
        {
            var recipe = recipes[i];
            var clip = RenderEffect(recipe, seed);
            AtomicFile.WriteBytes(Path.Combine(folder, recipe.Name + ".wav"), WavFile.Encode(clip.ToPcm16(), EffectSampleRate));
            // The path is relative to the Sounds folder and uses a forward slash on any platform;
            // Run takes the file name back out of it for RemoveStale.
            results[i] = new GeneratedClip(recipe.Name, "Effect/" + recipe.Name + ".wav", clip.Seconds);
        });
        return results.ToList();
    }

    /// <summary>Draws one effect: with room for ringing tails, levelled, then cut where the sound has died away.</summary>
    internal static ClipBuilder RenderEffect(EffectRecipe recipe, int seed)
    {
        // The generator is local to this effect and keyed by its name, so the draws do not depend
        // on thread timing or on the recipe's place in the catalogue.
        var random = new DeterministicRandom(seed, "effect:" + recipe.Name);
        if (recipe.Loops)
        {
            // A loop gets exactly its recipe length and skips the trim and the edge fades, which
            // would change its period or leave a dip at the seam.
            var loop = new ClipBuilder(EffectSampleRate, recipe.Seconds, random, looping: true);
            recipe.Draw(loop);
            loop.Normalize(recipe.Peak);
            return loop;
        }
        var clip = new ClipBuilder(EffectSampleRate, recipe.Seconds + EffectTailSeconds, random);
        recipe.Draw(clip);
        // Levelling comes first so that the trim sees the final loudness, and the fades come last
        // because the trim decides where the clip ends.
        clip.Normalize(recipe.Peak);
        clip.TrimSilence(recipe.Seconds * 0.5);
        clip.FadeEdges();
        return clip;
    }

    private static List<GeneratedClip> WriteMusic(string folder, int seed, out bool failed)
    {
        var styles = MusicCatalog.All();
        var useOgg = OggEncoder.IsAvailable();
        if (!useOgg)
        {
            // Uncompressed loops would be several times the size budget, so the shipped tracks are kept as they are.
            Console.Error.WriteLine("error: oggenc not found (apt-get install vorbis-tools); the music tracks were not rewritten");
        }
        var results = new GeneratedClip?[styles.Count];
        Parallel.For(0, styles.Count, i =>
        {
            var style = styles[i];
            // Composed even without the encoder, because the manifest entry of a kept track still
            // needs the clip's length.
            var clip = MusicComposer.Compose(style, seed, MusicSampleRate);
            var target = Path.Combine(folder, style.Name + ".ogg");
            if (!useOgg)
            {
                if (File.Exists(target)) results[i] = new GeneratedClip(style.Name, "Music/" + style.Name + ".ogg", clip.Seconds);
                return;
            }
            var wav = WavFile.Encode(clip.ToPcm16(), MusicSampleRate);
            // The process id and track index keep parallel tracks, and two runs at once, from
            // sharing a temporary file.
            var temp = Path.Combine(Path.GetTempPath(), $"tallyfern-music-{Environment.ProcessId}-{i}.wav");
            // Encoding goes to a temporary name in the target's own folder, so the finished file
            // only has to be renamed and a failed encode leaves the old track whole.
            var oggTemp = Path.Combine(folder, "." + style.Name + ".ogg.tmp");
            try
            {
                File.WriteAllBytes(temp, wav);
                // The last argument depends only on the track's index, so it repeats from run to
                // run but changes when the catalogue is reordered.
                if (OggEncoder.TryEncode(temp, oggTemp, OggQuality, 7100 + i))
                {
                    File.Move(oggTemp, target, overwrite: true);
                    results[i] = new GeneratedClip(style.Name, "Music/" + style.Name + ".ogg", clip.Seconds);
                }
            }
            finally
            {
                File.Delete(temp);
                if (File.Exists(oggTemp)) File.Delete(oggTemp);
            }
        });
        // A slot is still null when encoding failed, or when there was no encoder and no existing
        // file to keep.
        failed = !useOgg || results.Any(r => r is null);
        return results.Where(r => r is not null).Select(r => r!).ToList();
    }

    /// <summary>Removes sound files of ours that the catalogue no longer names (renamed or dropped clips).</summary>
    private static void RemoveStale(string folder, IEnumerable<string> keep)
    {
        var wanted = new HashSet<string>(keep, StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var extension = Path.GetExtension(path);
            // Files with other extensions stay, and the match is case-sensitive.
            if (extension is not (".wav" or ".ogg")) continue;
            if (!wanted.Contains(Path.GetFileName(path))) File.Delete(path);
        }
    }

    private static string ManifestJson(IReadOnlyList<GeneratedClip> effects, IReadOnlyList<GeneratedClip> music)
    {
        using var stream = new MemoryStream();
        // The inner using ends the writer before the stream is read, since disposing it flushes
        // the buffered JSON.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteList(writer, "effects", effects);
            WriteList(writer, "music", music);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteList(Utf8JsonWriter writer, string name, IReadOnlyList<GeneratedClip> clips)
    {
        writer.WriteStartArray(name);
        foreach (var clip in clips)
        {
            writer.WriteStartObject();
            writer.WriteString("name", clip.Name);
            writer.WriteString("file", clip.File);
            writer.WriteNumber("seconds", Math.Round(clip.Seconds, 3));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
