/*
 * Checks that tapping a word row opens the dictionary dialog only when the word has a definition,
 * and how a dialog page sets that definition out. The constructor writes a two-entry dictionary
 * bundle, registers a probe under the dialog's template name and steps the host until the
 * dictionary has loaded, so each test starts with the entries in place. The probe adds the letters
 * it is opened with to a list the test holds, and the tests count openings there.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Data.Words;

public sealed class ExtraWordItemTests : IDisposable
{
    private readonly FixtureHost _host = new();
    private readonly List<List<string>> _opened = new();

    private sealed class DictionaryProbe : DialogBase<DictionaryContext>
    {
        public List<List<string>>? Opened;

        public override void SetContext(DialogContextBase? context)
        {
            base.SetContext(context);
            Opened?.Add(selfContext!.Letters);
        }
    }

    public ExtraWordItemTests()
    {
        // The number under "dog" gives a word that is listed but has no text to show; "owl", used
        // below, is not listed at all. Neither may open the dialog.
        _host.WriteBundle("dicts", ("dicts.json", """{"cat": "A small <b>feline</b>.", "dog": 3}"""));
        _host.Host.Runtime.Templates.Register("Dialogs/" + ExtraWordItem.DictionaryDialogName, () =>
        {
            var go = new GameObject(ExtraWordItem.DictionaryDialogName, rect: true);
            // Every probe the template makes gets the same list, so openings add up across
            // dialogs.
            go.AddComponent<DictionaryProbe>().Opened = _opened;
            return go;
        });
        var dictionary = _host.Add<DictionaryManager>();
        Assert.True(_host.RunUntil(() => dictionary.IsLoadFinished));
    }

    public void Dispose() => _host.Dispose();

    private ExtraWordItem Row(string word)
    {
        var canvas = new GameObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var row = new GameObject("row", rect: true);
        row.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        row.RectTransform!.SizeDelta = new Vector2(600, 120);
        row.AddComponent<Image>();
        var item = row.AddComponent<ExtraWordItem>();
        item.clickButton = row.AddComponent<Button>();
        item.wordText = row.AddComponent<Text>();
        item.SetData(word);
        return item;
    }

    [Fact]
    public void ATapOpensTheDefinitionOnlyForAWordThatHasOne()
    {
        var cat = Row("cat");
        // If a second SetData added a second click handler, the one tap below would record two
        // openings and Assert.Single would fail.
        cat.SetData("cat"); // set again, as a reused row is
        Assert.Equal("cat", cat.wordText!.Content);

        _host.Host.Click(cat.GameObject);
        Assert.Single(_opened);
        Assert.Equal(["cat"], _opened[0]);
        Assert.Single(DialogManager.Showing);

        // The first dialog is cleared away so that it cannot be the reason why the next two taps
        // open nothing.
        DialogManager.Clear();
        _host.Host.Step();
        _host.Host.Click(Row("dog").GameObject);
        _host.Host.Click(Row("owl").GameObject);
        // The one entry is still that of "cat".
        Assert.Single(_opened);
    }

    [Fact]
    public void APageShowsTheWordAsAHeadingOverItsDefinition()
    {
        var item = new GameObject("item", rect: true).AddComponent<DicItem>();
        item.text = item.GameObject.AddComponent<Text>();

        item.SetData("CAT");

        Assert.True(item.text.RichText);
        // "CAT" finds the entry "cat", yet the heading keeps the capitals it was given. The
        // definition's own angle brackets become ‹ and ›, so with rich text on they are shown as
        // characters, while the heading's size and colour tags take effect.
        Assert.Equal("<size=60><color=#333333>CAT</color></size>\nA small ‹b›feline‹/b›.", item.text.Content);
    }
}
