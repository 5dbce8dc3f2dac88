/*
 * Builds the lexicon once from the source files and derives each output from its entries: a word
 * list per length, a zipped JSON object that maps words to definitions, and three log lines. Run
 * selects and writes, while DefinitionsJson only turns the chosen entries into bytes. The word
 * lists are written before the bundle.
 */
using System.Text;
using System.Text.Json;
using Tallyfern.Content.Bundles;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>Writes the vocabulary, one file per word length, and the definitions bundle.</summary>
internal static class WordsCommand
{
    public static int Run(ContentOptions options)
    {
        var lexicon = Lexicon.Build(new SourceFiles(options.SourcesDir));
        var total = 0;
        for (var length = AssetLayout.MinWordLength; length <= AssetLayout.MaxWordLength; length++)
        {
            // The filter keeps the order of lexicon.Entries. A length without words still gets its
            // file, with empty text.
            var words = lexicon.Entries.Where(e => e.Word.Length == length).Select(e => e.Word).ToList();
            var text = new StringBuilder();
            foreach (var word in words)
            {
                // A fixed '\n' gives the same bytes on each platform, which AppendLine would not.
                text.Append(word).Append('\n');
            }

            AtomicFile.WriteText(AssetLayout.WordList(options.AssetsDir, length), text.ToString());
            total += words.Count;
        }

        // Entries without a definition stay in the word lists and are left out only here.
        var definitions = lexicon.Entries.Where(e => e.Definition is not null).ToList();
        var bundle = DeterministicZip.Create([(AssetLayout.BundleEntryName(AssetLayout.DictionaryAsset), DefinitionsJson(definitions))]);
        AtomicFile.WriteBytes(AssetLayout.Bundle(options.AssetsDir, AssetLayout.DictionaryBundle), bundle);

        options.Log.WriteLine($"vocabulary: {total} words ({lexicon.OffensiveRemoved} offensive words removed)");
        options.Log.WriteLine($"definitions: {definitions.Count} words, bundle {bundle.Length / 1024} KiB");
        options.Log.WriteLine($"answer pool: {lexicon.Entries.Count(e => e.CanBeAnswer)} words");
        return 0;
    }

    private static byte[] DefinitionsJson(IEnumerable<LexiconEntry> entries)
    {
        using var buffer = new MemoryStream();
        // This inner using has to end before ToArray: disposing the writer flushes what it still
        // holds, and without that the JSON would be cut short.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var entry in entries)
            {
                writer.WriteString(entry.Word, entry.Definition);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
