/*
 * Opens the dictionary and extra-word dialogs over a running level 1 and checks their pages, lists
 * and layout. The constructor waits for the level and then for the definitions, since the
 * dictionary tests need both. Some tests go through the game's own events, swipes and HUD, while
 * others fill the level's progress or show a dialog directly to get an exact list. A dialog is
 * read from DialogManager.Top after it is shown, and layout is measured after a second of game
 * time.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The dictionary and extra-word dialogs opened from the main scene.</summary>
public sealed class WordDialogTests : IDisposable
{
    private readonly StartedGame _game = new(tutorialsDone: true);
    private readonly MainScenePlayer _player;

    public WordDialogTests()
    {
        _player = new MainScenePlayer(_game);
        _player.WaitUntilPlayable(1);
        // The definitions are parsed off the main thread, so this waits in real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Game time alone would not help the parsing thread, so each round steps the game once and
        // sleeps 5 ms. The 30 second limit keeps a load that never finishes from hanging the run.
        while (DictionaryManager.Instance?.IsLoadFinished != true && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            _game.Host.Step();
            Thread.Sleep(5);
        }
        // The loop also ends on a timeout, and finished is a separate state from ready, so
        // readiness is checked on its own. A missing manager gives null, which fails too.
        Assert.True(DictionaryManager.Instance?.IsReady, "The definitions never loaded.");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWordWithoutADefinitionGetsNoPageAndTheTitlesFollowThePages()
    {
        // Makes sure the shipped definitions know the word, so a missing page below would be the
        // dialog's doing and not the data's.
        Assert.NotNull(DictionaryManager.Instance!.GetWordDefinition("tea"));
        DialogManager.ShowDialog(DictionaryDialog.DialogTemplateName, new DictionaryContext(new List<string> { "TEA", "QZXQ", "EAT" }), DialogShowMode.kStack);
        var dialog = Assert.IsType<DictionaryDialog>(DialogManager.Top);
        _game.Host.RunFor(1f);

        // Three words go in and two pages come out. The page count and the titles have to follow
        // the pages, so the second page is "EAT" with "2 / 2", not the dropped word.
        Assert.Equal(new[] { "TEA", "EAT" }, dialog.PageWords);
        Assert.Equal("TEA", dialog.titleText!.Content);
        Assert.Equal("1 / 2", dialog.dicPageArea!.pageText!.Content);
        Assert.Equal(DictionaryDialog.PagedHeight, dialog.moveAreaTrans!.SizeDelta.Y);
        // Pages as tall as the strip, so no page's first line starts above the strip's clip.
        Assert.All(dialog.items, p => Assert.Equal(DictionaryDialog.PagedHeight, p.RectTransform!.SizeDelta.Y));
        _game.Host.Click(dialog.dicPageArea.nextButton!.GameObject);
        _game.Host.RunFor(1f);
        Assert.Equal("EAT", dialog.titleText.Content);
        Assert.Equal("2 / 2", dialog.dicPageArea.pageText.Content);
    }

    [Fact]
    public void TheDictionaryButtonShowsTheFoundAnswersOnlyOnceOneIsFound()
    {
        // No answer has been found yet, so the event opens nothing.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);
        Assert.Null(DialogManager.Top);

        // Relies on EAT being an answer of level 1, because the dialog lists found answers.
        _player.Swipe("EAT");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);
        var dialog = Assert.IsType<DictionaryDialog>(DialogManager.Top);
        Assert.Equal(new[] { "EAT" }, dialog.PageWords);
        // With a single page there is nothing to turn, so the page controls are hidden and the
        // strip takes the single-page height instead of the paged one.
        Assert.False(dialog.dicPageArea!.GameObject.ActiveSelf);
        Assert.Equal(DictionaryDialog.SinglePageHeight, dialog.moveAreaTrans!.SizeDelta.Y);
    }

    [Fact]
    public void TheExtraWordsStarShinesWhileTheLevelsListHasWordsAndANewLevelStartsWithoutIt()
    {
        var answers = _player.HiddenAnswers();
        // Picks the first candidate that the vocabulary knows and the level does not ask for. If
        // none fits, the result is null and the type check fails here, before any swipe.
        string extra = Assert.IsType<string>(new[] { "ETA", "TAE", "TEA", "EAT", "ATE" }
            .FirstOrDefault(w => !answers.Contains(w) && VocabularyManager.Instance!.Exists(w)));
        var hud = Tallyfern.Game.Puzzle.Hud.MainHud.instance!;
        // The reference is kept across the change of level, so the later check looks at the same
        // object that was lit.
        var star = hud.extraButton!.Transform.Find(Tallyfern.Game.Puzzle.Hud.MainHudTemplate.FlyTargetName)!.GameObject;
        Assert.False(star.ActiveSelf);

        _player.Swipe(extra);
        _game.Host.RunFor(2.5f);
        Assert.True(star.ActiveSelf, "the star did not light with the level's first extra word");
        hud.OnExtraWordsClicked();
        Assert.Equal(new[] { extra }, Assert.IsType<ExtraWordDialog>(DialogManager.Top).extraWordItems.Select(r => r.word));
        // The dialog is closed and the game stepped once before play goes on, so that it is no
        // longer on top when the level is cleared.
        DialogManager.Top!.Close(false, false);
        _game.Host.Step();

        _player.Clear();
        _player.Continue();
        _player.WaitUntilPlayable(2);
        // The list is the new level's, still empty: the star goes with the words.
        Assert.False(star.ActiveSelf, "the star still shines over an empty list");
        hud.OnExtraWordsClicked();
        Assert.Empty(Assert.IsType<ExtraWordDialog>(DialogManager.Top).extraWordItems);
    }

    [Fact]
    public void TheExtraWordListShowsTheLevelsExtraWordsInTheOrderFound()
    {
        var progress = Tallyfern.Game.Data.Catalogue.LevelController.Instance!.GetLevelProgress()!;
        // The words are put straight into the level's progress, in an order that is not
        // alphabetical, so a dialog that sorted them would fail.
        progress.extraWords = new List<string> { "TAE", "ETA" };
        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(false), DialogShowMode.kStack);
        var dialog = Assert.IsType<ExtraWordDialog>(DialogManager.Top);
        Assert.Equal(new[] { "TAE", "ETA" }, dialog.extraWordItems.Select(r => r.word));

        // The progress still holds two words, yet a context made with true has to show none of
        // them.
        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(true), DialogShowMode.kStack);
        Assert.Empty(Assert.IsType<ExtraWordDialog>(DialogManager.Top).extraWordItems);
    }

    [Fact]
    public void AnEmptyExtraWordListSaysSoAndALongOneScrollsInsideItsFrame()
    {
        var progress = Tallyfern.Game.Data.Catalogue.LevelController.Instance!.GetLevelProgress()!;
        progress.extraWords = new List<string>();
        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(false), DialogShowMode.kStack);
        var empty = Assert.IsType<ExtraWordDialog>(DialogManager.Top);
        _game.Host.RunFor(1f);
        Assert.True(empty.emptyText!.GameObject.ActiveInHierarchy);
        Assert.Equal(ExtraWordDialog.EmptyMessage, empty.emptyText.Content);
        // Removes the empty dialog before the list is refilled, so the next one is built from the
        // new words.
        DialogManager.Clear();
        _game.Host.Step();

        // The letter starts over after 26 words, but the number keeps each word distinct: "WA0"
        // and "WA26".
        progress.extraWords = Enumerable.Range(0, 30).Select(i => "W" + (char)('A' + i % 26) + i).ToList();
        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(false), DialogShowMode.kStack);
        var full = Assert.IsType<ExtraWordDialog>(DialogManager.Top);
        _game.Host.RunFor(1f);
        Assert.False(full.emptyText!.GameObject.ActiveInHierarchy);
        Assert.Equal(30, full.extraWordItems.Count);
        var frame = UiCoordinates.ScreenRect(full.viewTransform!);
        var list = UiCoordinates.ScreenRect(full.listRect!);
        // The visible list has to lie within the frame at both ends; its content may be taller, as
        // the next check requires.
        Assert.True(list.Y >= frame.Y && list.Y + list.Height <= frame.Y + frame.Height, $"the list {list} spills out of its frame {frame}");
        // The rows that do not fit are reached by scrolling, not drawn past the frame.
        Assert.True(full.content!.Size.Y > list.Height + 100f);
        Assert.NotNull(full.listRect!.GameObject.GetComponent<RectMask2D>());
    }

    [Fact]
    public void AShortDefinitionSitsOnABoxAsTallAsItsTextUnderADisplayFontHeadword()
    {
        DialogManager.ShowDialog(DictionaryDialog.DialogTemplateName, new DictionaryContext("TEA"), DialogShowMode.kStack);
        var dialog = Assert.IsType<DictionaryDialog>(DialogManager.Top);
        _game.Host.RunFor(1f);

        // A context made from a single word gives exactly one page.
        var page = Assert.Single(dialog.items);
        Assert.Equal("TEA", page.wordText!.Content);
        Assert.Same(Tallyfern.Game.Framework.Dialogs.DialogKit.DisplayFont, page.wordText.Font);
        Assert.Equal(DictionaryDialog.SinglePageHeight, dialog.moveAreaTrans!.SizeDelta.Y);
        var box = UiCoordinates.ScreenRect(dialog.showAreaImage!.RectTransform!);
        var text = UiCoordinates.ScreenRect(page.text!.RectTransform!);
        // The strip keeps its fixed single-page height, while the box behind a short text has to
        // be at least 200 smaller.
        Assert.True(box.Height < DictionaryDialog.SinglePageHeight - 200f, $"a one-line definition got a box {box.Height} tall");
        // The text's top line and its last line both lie on the box.
        Assert.True(text.Y + text.Height <= box.Y + box.Height);
        // The text's rect may be taller than its lines, so the far end is found by stepping back
        // from the edge by the preferred height. A rect from 100 to 400 with 60 of text gives 340,
        // and that has to lie on the box.
        Assert.True(text.Y + text.Height - page.text.PreferredSize.Y >= box.Y);
        var frame = UiCoordinates.ScreenRect(dialog.viewTransform!);
        Assert.True(box.Y >= frame.Y, "the box hangs out of the frame");
    }
}
