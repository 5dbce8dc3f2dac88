/*
 * Runs against a fully started game and raises platform events on it: focus changes, a launcher
 * message and the back key. Uploads are counted by a fake service that the constructor puts in
 * place after the game has started, so the count begins at zero for each test.
 */
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>What the running root does when the game is paused, and the platform's launcher keyword.</summary>
public sealed class PauseAndPlatformTests : IDisposable
{
    private readonly StartedGame _game = new();
    private int _uploads;

    public PauseAndPlatformTests() => _game.Runtime.SetService<ICloudUpload>(new FakeCloudUpload(() => _uploads++));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PausingUploadsALoggedInPlayersProgressAndResumingDoesNot(bool loggedIn, int uploads)
    {
        if (loggedIn) UserAuthManager.SaveUserInfo(new UserInfo { Id = "42", Name = "Fern", AuthType = AuthType.Guest });

        // Focus is lost and then regained, so a count of 1 means that only the loss uploaded.
        _game.Runtime.RaiseFocusChanged(false);
        _game.Runtime.RaiseFocusChanged(true);
        _game.Host.Step();

        Assert.Equal(uploads, _uploads);
    }

    [Fact]
    public void AnEmptyKeywordIsNeverStoredAndOnlyThePlatformsMessageReplacesAStoredOne()
    {
        var checker = BridgeChecker.Instance!;
        Assert.Equal("", checker.GetKeyWord());
        Assert.False(LocalPrefs.HasKey(PrefKeys.LAUNCHER_KEYWORD));

        checker.OnPlatformMessage("OnReferKeyword", "spring_sale");
        // Starting again after the message must not replace the stored keyword.
        checker.OnStart();
        Assert.Equal("spring_sale", checker.GetKeyWord());
    }

    [Fact]
    public void WhileTheInputIsBlockedTheBackKeyIsIgnoredAndUnblockingBringsItBack()
    {
        InputBlocker.Show();
        _game.Host.PressBack();
        // Half a second gives a back press that slipped through time to start a scene change,
        // which the next two checks would then see.
        _game.Host.RunFor(0.5f);
        Assert.Equal(Tallyfern.Game.Framework.Scenes.SceneNames.Main1, _game.ActiveScene);
        Assert.False(_game.Scenes.IsSceneLoading);

        InputBlocker.Hide();
        _game.Host.PressBack();
        _game.RunUntilIdle();
        Assert.Equal(Tallyfern.Game.Framework.Scenes.SceneNames.Home, _game.ActiveScene);
    }
}
