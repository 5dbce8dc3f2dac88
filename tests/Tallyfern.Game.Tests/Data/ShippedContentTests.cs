/*
 * Loads the game's shipped assets through a fixture host and checks that levels, word lists,
 * definitions and chapter pictures agree with each other. xUnit builds the class anew for each
 * test, so each test has its own host, which Dispose ends. The tests read raw files through
 * Resources, or a bundle directly, and compare them with what the game's own managers and tables
 * return. A manager added to the host is queried only after its OnStart call or its loading has
 * been run by the test.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Data.Words;

namespace Tallyfern.Game.Tests.Data;

/// <summary>The shipped levels, word lists, definitions and chapter pictures, read the way the game reads them.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly FixtureHost _host = new(shippedAssets: true);

    public void Dispose() => _host.Dispose();

    private ResourceStore Resources => _host.Host.Runtime.Resources;

    [Fact]
    public void EveryShippedLevelFileReadAsBytesIsTheTextReadAsAString()
    {
        // The filter drops the chapters file, whose text is plain JSON that
        // EveryChapterHasItsOwnPictures parses without GetReContent. Any index file stays in,
        // because it goes through GetReContent like the levels.
        foreach (var path in Resources.List("Levels").Where(p => !p.EndsWith("chapters", StringComparison.Ordinal)))
            Assert.Equal(LoadLevelManager.GetReContent(Resources.LoadText(path)), System.Text.Encoding.UTF8.GetString(LoadLevelManager.ReadShipped(path).Span));
    }

    private List<WordLevelInfo> ShippedLevels()
    {
        // Keeps paths whose tail is a whole number: "Levels/12" leaves "12" and stays, while
        // "Levels/index" and "Levels/chapters" fall out.
        var files = Resources.List("Levels").Where(p => int.TryParse(p["Levels/".Length..], out _)).ToList();
        // Without this check an empty listing would return no levels and hide the real cause from
        // the caller.
        Assert.NotEmpty(files);
        var levels = new List<WordLevelInfo>();
        foreach (var path in files)
        {
            using var doc = JsonDocument.Parse(LoadLevelManager.GetReContent(Resources.LoadText(path)!));
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                // CreateWithJson can return null, so the raw JSON goes into the message to
                // identify the bad entry within its file.
                var level = WordLevelInfo.CreateWithJson(element);
                Assert.True(level is not null, $"{path}: {element.GetRawText()}");
                levels.Add(level);
            }
        }
        return levels;
    }

    [Fact]
    public void EveryShippedLevelLoadsAndItsAnswersAreWords()
    {
        var vocabulary = _host.Add<VocabularyManager>();
        vocabulary.OnStart();
        // A floor on the count makes a list that failed to load show up here, not as a misleading
        // "is not a word" below.
        Assert.True(vocabulary.Count > 10_000, $"only {vocabulary.Count} words");

        var levels = ShippedLevels();

        using var index = JsonDocument.Parse(LoadLevelManager.GetReContent(Resources.LoadText("Levels/index")!));
        // The index must have one entry per level summed over the numbered files, and no id may
        // occur twice among them.
        Assert.Equal(index.RootElement.GetArrayLength(), levels.Count);
        Assert.Equal(levels.Count, levels.Select(l => l.id).Distinct().Count());
        foreach (var level in levels)
        {
            Assert.True(level.NumAnswers > 0, $"level {level.id} has no answers");
            Assert.All(level.answerInfos.Keys, w => Assert.True(vocabulary.Exists(w), $"level {level.id}: {w} is not a word"));
            // Random decoy letters need a free pool letter.
            if (level.RandomCount > 0) Assert.NotEqual("", VocabularyManager.GetSpecifiedSupplyString(level.letters, 1));
        }
    }

    [Fact]
    public void EveryShippedWordIsFoundInAnyCaseAndNearMissesAnswerAsAHashSetDoes()
    {
        var resources = Resources;
        var shipped = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int n = VocabularyManager.MinWordLength; n <= VocabularyManager.MaxWordLength; n++)
            foreach (var line in (resources.LoadText($"Word/L_{n}") ?? "").Split('\n'))
            {
                // The list ends at its first blank line, and a missing file becomes one blank
                // line, so it adds nothing. Trim also removes a carriage return left by the split.
                if (line.Trim().Length == 0) break;
                shipped.Add(line.Trim());
            }
        var vocabulary = _host.Add<VocabularyManager>();
        vocabulary.OnStart();

        Assert.True(shipped.Count > 10_000);
        foreach (var word in shipped)
        {
            Assert.True(vocabulary.Exists(word) && vocabulary.Exists(word.ToUpperInvariant()), word);
            // For "cat" this tries "cats", "at", "caq" and "Cat". A variant may itself be a word,
            // so the set decides the expected answer; it ignores case, so "Cat" must be found.
            foreach (var nearMiss in (string[])[word + "s", word[1..], word[..^1] + "q", char.ToUpperInvariant(word[0]) + word[1..]])
                Assert.True(shipped.Contains(nearMiss) == vocabulary.Exists(nearMiss), nearMiss);
        }
    }

    [Fact]
    public void TheShippedDefinitionsLoad()
    {
        var dictionary = _host.Add<DictionaryManager>();
        Assert.True(_host.RunUntil(() => dictionary.IsLoadFinished));

        // Asserted apart from IsLoadFinished, so a load that ends without becoming ready fails
        // here.
        Assert.True(dictionary.IsReady);
        var definition = dictionary.GetWordDefinition("CAT");
        Assert.NotNull(definition);
        Assert.Equal("CAT", definition.Word);
        Assert.False(string.IsNullOrWhiteSpace(definition.Definition));
    }

    [Fact]
    public void EveryShippedDefinitionReadsBackAsItsFileSaysIt()
    {
        // Bypasses DictionaryManager so that the table and the JSON it is checked against come
        // from the same bytes.
        var bytes = Tallyfern.Game.Framework.Bundles.AssetBundle
            .Read(DictionaryManager.BundleName, Path.Combine(Resources.Root, "AssetBundles", "dicts.bundle"))
            .LoadBytes(DictionaryManager.AssetName)!;
        var table = DefinitionTable.Read(new MemoryStream(bytes), bytes.Length)!;
        using var document = JsonDocument.Parse(bytes);
        int read = 0;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String) continue;
            Assert.Equal(member.Value.GetString(), table.Get(member.Name));
            read++;
        }
        // Members that are not strings were skipped above, so equal counts prove the table holds
        // no extra entries for them.
        Assert.Equal(read, table.Count);
        Assert.Null(table.Get("notaword-in-any-list"));
    }

    [Fact]
    public void StartUpMakesThePicturesOfTheCurrentChapter()
    {
        var catalogue = _host.Add<LevelController>("GameMaster");
        catalogue.GameObject.AddComponent<LoadLevelManager>();
        catalogue.OnInit();
        catalogue.OnStart();
        // StoryManager joins the same object after the controller has started, since the pictures
        // depend on the current chapter.
        var story = catalogue.GameObject.AddComponent<StoryManager>();

        _host.Run(story.LoadAssetsAsync());

        Assert.Equal(catalogue.GetChapterInfo()!.ID, story.RememberedChapterId);
        Assert.NotNull(story.HomeTexture);
        Assert.NotNull(story.GameTexture);
    }

    [Fact]
    public void EveryChapterHasItsOwnPictures()
    {
        var story = _host.Add<StoryManager>();
        using var chapters = JsonDocument.Parse(Resources.LoadText("Levels/chapters")!);
        foreach (var chapter in chapters.RootElement.EnumerateArray())
        {
            var name = StoryManager.PictureName(chapter.GetProperty("id").GetInt32());
            // Existence is checked first because the getters below also take a fallback name, and
            // a fallback texture could hide a missing picture.
            Assert.True(Resources.Exists(StoryManager.HomeFolder + name), $"no home picture {name}");
            Assert.True(Resources.Exists(StoryManager.GameFolder + name), $"no game picture {name}");
            Assert.NotNull(story.GetNewHomeSceneTexture2D(out _, name, StoryManager.HomeFallbackName, 0));
            Assert.NotNull(story.GetGameSceneTexture(name, StoryManager.GameFallbackName, 0));
        }
        // No existence check here: for id 999 the getters must still return a texture, from the
        // fallback if that name has no picture.
        Assert.NotNull(story.GetNewHomeSceneTexture2D(out _, StoryManager.PictureName(999), StoryManager.HomeFallbackName, 0));
        Assert.NotNull(story.GetGameSceneTexture(StoryManager.PictureName(999), StoryManager.GameFallbackName, 0));
    }
}
