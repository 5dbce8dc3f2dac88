using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Home in a host that draws: the pictures it shows are decoded ahead as it builds; those only the other pages draw
/// wait until a touch, a swipe or a tab brings them near. No page comes into sight, and no dialog opens, with a
/// picture whose decoding had to start as it was drawn.
/// </summary>
public sealed class HomePicturesAheadTests : IDisposable
{
    private static readonly Vector2 Middle = new(540f, 1000f);

    // The game's own files seen through a folder of their own: pictures are cached by their path for the whole
    // process, and another test's game may have decoded the shared ones already.
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "tallyfern-ahead-" + Guid.NewGuid().ToString("N"));

    public HomePicturesAheadTests()
    {
        Directory.CreateDirectory(_resources);
        var root = ResourceRoot.Find();
        foreach (var dir in Directory.GetDirectories(root)) Directory.CreateSymbolicLink(Path.Combine(_resources, Path.GetFileName(dir)), dir);
        foreach (var file in Directory.GetFiles(root)) File.CreateSymbolicLink(Path.Combine(_resources, Path.GetFileName(file)), file);
    }

    public void Dispose()
    {
        try { Directory.Delete(_resources, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static List<string> Parked(RectTransform page) =>
        page.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true)
            .Where(g => g.Picture is { IsParked: true }).Select(g => g.Picture!.Name).Distinct().ToList();

    // What a page shows now; a picture kept for a state to come (a chest's plate once it is ready) waits until shown.
    private static List<string> ParkedShown(RectTransform page) =>
        page.GameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.IsActiveAndEnabled && g.Picture is { IsParked: true }).Select(g => g.Picture!.Name).Distinct().ToList();

    [Fact]
    public void PagesTwoSwipesAwayWaitAndEveryPageSwipedOrTappedToFindsItsPicturesDecodedAhead()
    {
        using var home = HomeScreen.Start(38, stars: 58, beforeStart: () => Runtime.Current.DecodePicturesAhead = true, resourceRoot: _resources);
        home.Host.RunFor(1f);
        var ahead = home.Game.Runtime.PicturesAhead;
        var pages = home.Tabs.pagedScrollRect!.pageTrans;
        // What Home (the middle page) shows decodes ahead; every other page waits, the two beside it too, as nothing
        // moves them toward the canvas.
        foreach (int aside in new[] { 0, 1, 3, 4 }) Assert.NotEmpty(Parked(pages[aside]));
        Assert.Empty(ParkedShown(pages[2]));

        // A quick flick to the ranking: the finger's touch starts the pages beside Home before the strip moves.
        var right = new Vector2(1000f, Middle.Y);
        home.Host.Down(right);
        Assert.Empty(Parked(pages[1]));
        Assert.Empty(Parked(pages[3]));
        for (int step = 1; step <= 3; step++) home.Host.Move(right - new Vector2(step * 150f, 0f));
        home.Host.Up();
        home.Host.RunFor(1f);
        Assert.Equal(3, home.Tabs.selectedIndex);
        home.Host.Click(home.Tabs.tabBar!.tabButtons[2].GameObject);
        home.Host.RunFor(1f);

        // The team's tab, two pages away: its pictures start decoding at the tap, as the strip sets off.
        home.Host.Click(home.Tabs.tabBar!.tabButtons[4].GameObject);
        Assert.Empty(Parked(pages[4]));
        home.Host.RunFor(1f);
        Assert.Equal(4, home.Tabs.selectedIndex);

        // From the growth page, the shop dragged in slowly: it comes within reach under the finger, and its pictures
        // decode before they show.
        home.Host.Click(home.Tabs.tabBar!.tabButtons[1].GameObject);
        home.Host.RunFor(1f);
        var left = new Vector2(40f, Middle.Y);
        home.Host.Down(left);
        for (float moved = 0f; moved < 1000f; moved += 12f) home.Host.Move(left + new Vector2(moved, 0f));
        home.Host.Up();
        home.Host.RunFor(1f);
        Assert.Equal(0, home.Tabs.selectedIndex);
        Assert.Empty(Parked(pages[0]));

        // Back on Home, a dialog opens over it (a chest tapped before it is ready).
        home.Host.Click(home.Tabs.tabBar!.tabButtons[2].GameObject);
        home.Host.RunFor(1f);
        DialogManager.ShowDialog(ChestLockDialog.TemplateName, new ChestLockContext(ChestSort.Level_Chest), DialogShowMode.kStack);
        home.Host.RunFor(1f);
        Assert.True(DialogManager.IsDialogShowing(ChestLockDialog.TemplateName));

        Assert.Equal(0, ahead.StartedAsDrawn);
    }
}
