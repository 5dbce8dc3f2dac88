/*
 * Plays the splash scene with made-up pointer input and checks the word bubble and the lit tiles.
 * The constructor runs the host until the Pan object exists, so a test starts with its scene
 * loaded. A test then presses, moves in small steps and lets go, and reads the scene's objects in
 * between.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Splash;

namespace Tallyfern.Game.Tests.Splash;

/// <summary>The splash pan played on the headless host: swipe over tiles, read the word shown above the pan.</summary>
public sealed class SplashSwipeTests : IDisposable
{
    private readonly HeadlessHost _host = new(new TallyfernGame());

    public SplashSwipeTests() =>
        Assert.True(_host.RunUntil(() => GameObject.Find("Pan") is not null, 5f), "The splash scene did not load.");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("FERN", "FERN")]
    [InlineData("TE", "TE")]      // straight across the pan's middle, between the other tiles
    [InlineData("FEREF", "F")]    // going back over the tile before the last takes the last one off
    [InlineData("AFERNT", "AFERNT")]
    public void SwipingShowsTheLettersPassedOverAndLettingGoClearsThem(string route, string shown)
    {
        var bubble = Find("WordBubble");
        var word = Find("WordBubble/Word").GetComponent<Text>()!;
        Assert.False(bubble.ActiveSelf);

        var points = route.Select(TileCenter).ToArray();
        _host.Down(points[0]);
        // The press already covers the first point. For FEREF the word grows to FER, then stepping
        // back onto E leaves FE and onto F leaves F.
        for (int i = 1; i < points.Length; i++) MoveInSteps(points[i - 1], points[i]);

        Assert.True(bubble.ActiveInHierarchy);
        Assert.Equal(shown, word.Content);
        // Tiles come in the pan's order, so the lit ones are sorted by their place in the word; a
        // stray lit tile has index -1 and breaks the match.
        Assert.Equal(shown, string.Concat(Tiles().Where(t => t.Lit).OrderBy(t => shown.IndexOf(t.Letter)).Select(t => t.Letter)));

        _host.Up();
        Assert.False(bubble.ActiveSelf);
        Assert.DoesNotContain(Tiles(), t => t.Lit);
    }

    [Fact]
    public void A_PressBesideThePanLightsNothing()
    {
        _host.Down(new Vector2(540, 1500));
        MoveInSteps(new Vector2(540, 1500), new Vector2(900, 1500));
        Assert.DoesNotContain(Tiles(), t => t.Lit);
        Assert.False(Find("WordBubble").ActiveSelf);
        _host.Up();
    }

    private static GameObject Find(string path) =>
        GameObject.Find("Splash")!.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"No '{path}' in the splash scene.");

    private static IEnumerable<LetterTile> Tiles() => GameObject.Find("Pan")!.GetComponent<LetterPan>()!.Tiles;

    /// <summary>
    /// Single throws unless exactly one tile has the letter.
    /// </summary>
    private static Vector2 TileCenter(char letter) => Tiles().Single(t => t.Letter == letter).ScreenCenter;

    private void MoveInSteps(Vector2 from, Vector2 to)
    {
        // A distance of 110 gives 4 steps of 27.5; the last one lands exactly on the target.
        int steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 25f));
        for (int s = 1; s <= steps; s++) _host.Move(Vector2.Lerp(from, to, s / (float)steps));
    }
}
