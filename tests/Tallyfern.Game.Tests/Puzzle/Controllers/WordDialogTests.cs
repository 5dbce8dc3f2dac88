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
        while (DictionaryManager.Instance?.IsLoadFinished != true && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            _game.Host.Step();
            Thread.Sleep(5);
        }
        Assert.True(DictionaryManager.Instance?.IsReady, "The definitions never loaded.");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWordWithoutADefinitionGetsNoPageAndTheTitlesFollowThePages()
    {
        Assert.NotNull(DictionaryManager.Instance!.GetWordDefinition("tea"));
        DialogManager.ShowDialog(DictionaryDialog.DialogTemplateName, new DictionaryContext(new List<string> { "TEA", "QZXQ", "EAT" }), DialogShowMode.kStack);
        var dialog = Assert.IsType<DictionaryDialog>(DialogManager.Top);
        _game.Host.RunFor(1f);

        Assert.Equal(new[] { "TEA", "EAT" }, dialog.PageWords);
        Assert.Equal("TEA", dialog.titleText!.Content);
        Assert.Equal("1 / 2", dialog.dicPageArea!.pageText!.Content);
        Assert.Equal(DictionaryDialog.PagedHeight, dialog.moveAreaTrans!.SizeDelta.Y);
        _game.Host.Click(dialog.dicPageArea.nextButton!.GameObject);
        _game.Host.RunFor(1f);
        Assert.Equal("EAT", dialog.titleText.Content);
        Assert.Equal("2 / 2", dialog.dicPageArea.pageText.Content);
    }

    [Fact]
    public void TheDictionaryButtonShowsTheFoundAnswersOnlyOnceOneIsFound()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);
        Assert.Null(DialogManager.Top);

        _player.Swipe("EAT");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);
        var dialog = Assert.IsType<DictionaryDialog>(DialogManager.Top);
        Assert.Equal(new[] { "EAT" }, dialog.PageWords);
        Assert.False(dialog.dicPageArea!.GameObject.ActiveSelf);
        Assert.Equal(DictionaryDialog.SinglePageHeight, dialog.moveAreaTrans!.SizeDelta.Y);
    }

    [Fact]
    public void TheExtraWordListShowsTheLevelsExtraWordsInTheOrderFound()
    {
        var progress = Tallyfern.Game.Data.Catalogue.LevelController.Instance!.GetLevelProgress()!;
        progress.extraWords = new List<string> { "TAE", "ETA" };
        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(false), DialogShowMode.kStack);
        var dialog = Assert.IsType<ExtraWordDialog>(DialogManager.Top);
        Assert.Equal(new[] { "TAE", "ETA" }, dialog.extraWordItems.Select(r => r.word));

        DialogManager.ShowDialog(ExtraWordDialog.DialogTemplateName, new ExtraWordContext(true), DialogShowMode.kStack);
        Assert.Empty(Assert.IsType<ExtraWordDialog>(DialogManager.Top).extraWordItems);
    }
}
