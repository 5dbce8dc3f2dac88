/*
 * Presses the hint and big-hint buttons on a page that HudScene.Play opens with a given stock of
 * coins and hints, then steps the host and watches the effects on the unscaled clock. Effects are
 * looked up from the page root, while the board's letter cells tell when a letter opens. One test
 * measures allocations once the effects are over, one leaves the page during a big hint, and the
 * last swaps in a recording platform to read the offer reports.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Hud;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Tests.Puzzle.Effects;

/// <summary>
/// The hint effects pressed on the HUD of a real main page: the hint's spark and the big hint's effects fly for their
/// second, shine and go, the letters open on the reveals' timelines with their particles, and a page left mid-flight
/// takes its effects with it quietly.
/// </summary>
public sealed class HintEffectTests
{
    /// <summary>
    /// The search starts at the HUD's parent, so effects placed beside the HUD on the page are
    /// found too.
    /// </summary>
    private static GameObject PageRoot(MainHud hud) => hud.Transform.Parent!.GameObject;

    /// <summary>
    /// Inactive objects count as well, so an empty result means the effects are gone from the page
    /// and not merely hidden.
    /// </summary>
    private static List<T> Live<T>(MainHud hud) where T : class => PageRoot(hud).GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>
    /// Answers whose cells are not built yet count as zero.
    /// </summary>
    private static int ShownCells(MainScenePlayer player) => player.Board.wordAnswers.Sum(a => a.letterCells?.Count(c => c.IsShown) ?? 0);

    [Fact]
    public void AHintsSparkFliesFromTheButtonForItsSecondThenTheLetterPopsWithItsParticles() =>
        HudScene.Play((game, player, hud) =>
        {
            int shownBefore = ShownCells(player);
            game.Host.Click(hud.hintButton!.GameObject);
            Assert.True(game.Host.RunUntil(() => Live<HintFlier>(hud).Any(f => f.IsFlying), 1f), "no spark left the hint button");
            float launched = Time.UnscaledTime;
            var spark = Live<HintFlier>(hud).Single();
            // The press marks its cell at once, while the letter stays hidden until the spark
            // arrives. Single fails if none or several cells were marked.
            var cell = player.Board.wordAnswers.SelectMany(a => a.letterCells!).OfType<LetterCell>().Single(c => c.GetShowType() == ShowType.Hint);
            var button = hud.hintButton.Transform.Position;
            var start = spark.Transform.Position;
            // Seen a frame into its flight: still near the button, far from the letter.
            Assert.True(Vector3.Distance(start, button) < 0.25f * Vector3.Distance(button, cell.Transform.Position),
                $"the spark did not start on the hint button: {start} vs {button}");
            game.Host.RunFor(0.1f);
            Assert.NotEqual(start, spark.Transform.Position);
            Assert.Equal("", cell.ShownLetter);

            // A second of the reveal's time: a fifth of its first 0.3 s, then the rest at normal speed.
            Assert.True(game.Host.RunUntil(() => !spark.IsAlive(), 2f), "the spark never went");
            // 0.3 s at five times the speed takes 0.06 s, and the other 0.7 s make 0.76 s of real
            // time; the range leaves room for whole frames on either side.
            Assert.InRange(Time.UnscaledTime - launched, 0.68f, 0.86f);
            Assert.Equal(cell.GetLetterInfo()!.letter, cell.ShownLetter);
            Assert.True(cell.isAnimating, "the letter did not pop where the spark arrived");
            Assert.True(game.Host.RunUntil(() => cell.system!.ParticleCount > 0 && cell.systemSphere!.ParticleCount > 0, 0.5f),
                "the pop threw no particles");

            game.Host.RunFor(2f);
            Assert.Empty(Live<HintFlier>(hud));
            // The spark is gone for good, but the cell's particle objects remain and are only
            // switched off.
            Assert.False(cell.system!.GameObject.ActiveSelf || cell.systemSphere!.GameObject.ActiveSelf, "the particles were not put away");
            Assert.Equal(shownBefore + 1, ShownCells(player));
        }, coins: 0, hints: 1);

    [Fact]
    public void ABigHintRaisesOneEffectACellThatShinesOnItsCellInTurnThenEverythingGoesAndTheButtonWorksAgain() =>
        HudScene.Play((game, player, hud) =>
        {
            int shownBefore = ShownCells(player);
            game.Host.Click(hud.bigHintButton!.GameObject);
            var opened = player.Board.wordAnswers.SelectMany(a => a.letterCells!).OfType<LetterCell>()
                .Where(c => c.GetShowType() == ShowType.BigHint).ToList();
            Assert.NotEmpty(opened);
            // The highest count is read from the first opened cell and sets when the HUD should
            // hear the end.
            int m = opened[0].maxHintCount;

            // Each cell's reveal starts once the board has brought it into view; on its clock cell k shows at
            // k × 0.25 + 2 s, less the 0.4 s its quick start saves, and the HUD hears the end at m × 0.25 + 2.8 s.
            var started = new Dictionary<LetterCell, (float At, Vector3 From)>();
            var shown = new Dictionary<LetterCell, float>();
            float complete = -1f;
            bool beamed = false, moved = false;
            // The condition doubles as a probe that samples the page on each check and stops when
            // the HUD has reported the end and all opened cells show their letter. Its result is
            // ignored, so after a timeout of 8 s the checks below name what was missing.
            game.Host.RunUntil(() =>
            {
                float now = Time.UnscaledTime;
                foreach (var c in opened)
                {
                    // The first sight of a cell's effect fixes both its start time and its place.
                    // Movement is judged against that place, and only after 0.05 s.
                    if (!started.ContainsKey(c) && c.part.IsAlive()) started[c] = (now, c.part!.Transform.Position);
                    if (started.TryGetValue(c, out var s) && c.part.IsAlive() && now - s.At > 0.05f && c.part!.Transform.Position != s.From) moved = true;
                    if (!shown.ContainsKey(c) && c.ShownLetter != "") shown[c] = now;
                }
                // The beam needs to be long in just one sampled frame, so the flag is kept once it
                // is set.
                beamed |= Live<BigHintAnim>(hud).Any(s => s.lightImage!.GameObject.ActiveSelf && s.lightImage.RectTransform!.SizeDelta.Y > 100f);
                if (complete < 0f && hud.isBigHintComplete) complete = now;
                return complete >= 0f && shown.Count == opened.Count;
            }, 8f);
            Assert.Equal(opened.Count, started.Count);
            Assert.True(moved, "no effect left the big-hint button");
            Assert.True(beamed, "no beam reached out to its cell");
            Assert.Equal(opened.Count, shown.Count);
            // For cell 2 the letter is due at 2 × 0.25 + 2 - 0.4 = 2.1 s after its own start, and
            // the range runs from 2.05 to 2.2 s.
            foreach (var c in opened) Assert.InRange(shown[c] - started[c].At, 1.55f + c.bigHintIndex * 0.25f, 1.7f + c.bigHintIndex * 0.25f);
            // Measured from the earliest start: with a highest count of 3 the end is due at 0.75 +
            // 2.8 - 0.4 = 3.15 s, inside 3.1 to 3.3 s.
            Assert.InRange(complete - started.Values.Min(s => s.At), 2.35f + m * 0.25f, 2.55f + m * 0.25f);

            game.Host.RunFor(2f);
            Assert.Empty(Live<BigHintAnim>(hud));
            Assert.Empty(Live<HintFlier>(hud));
            Assert.Equal(shownBefore + opened.Count, ShownCells(player));
            // One press costs one big hint however many cells it opens: two in stock, one left.
            Assert.Equal(1, ConsumableManager.GetBigHints());
        }, coins: 0, bigHints: 2);

    [Fact]
    public void OnceTheHintEffectsAreOverThePageIdlesWithoutAllocating() =>
        HudScene.Play((game, player, hud) =>
        {
            var host = game.Host;
            // Frames are drawn as well, so the measurement covers drawing and not only the
            // updates.
            host.DrawFrames = true;
            host.Click(hud.bigHintButton!.GameObject);
            host.RunFor(0.5f);
            host.Click(hud.hintButton!.GameObject);
            // Both effects have to be over before measuring; the two checks that follow make sure
            // of it.
            host.RunFor(5f);
            Assert.Empty(Live<BigHintAnim>(hud));
            Assert.Empty(Live<HintFlier>(hud));
            // One-off work landing on this thread (the runtime's tier-up, a periodic save) shows in some windows only.
            long allocated = long.MaxValue;
            // The lowest of up to five windows of 30 steps counts, and a window with nothing
            // allocated ends the search. Something allocated in each frame would appear in all
            // windows and keep the minimum above zero.
            for (int window = 0; window < 5 && allocated != 0; window++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Steps(30);
                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest half second after the hints");
        }, coins: 0, hints: 1, bigHints: 1);

    [Fact]
    public void LeavingThePageWhileTheBigHintShinesEndsItsEffectsQuietly() =>
        HudScene.Play((game, player, hud) =>
        {
            game.Host.Click(hud.bigHintButton!.GameObject);
            Assert.True(game.Host.RunUntil(() => Live<BigHintAnim>(hud).Count > 0, 1f));
            // The effects are collected while the page still exists, because the later check needs
            // these references after the page is gone.
            var spheres = Live<BigHintAnim>(hud);
            game.Host.RunFor(0.5f);
            hud.OnPauseClicked();
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && game.RunUntilSettledNow(), 10f));
            // Gives timelines that might have outlived the page time to run on before the effects
            // are checked.
            game.Host.RunFor(3f);
            Assert.All(spheres, s => Assert.False(s.IsAlive()));
        }, coins: 0, bigHints: 2);

    [Fact]
    public void ShowingTheFloatingOfferReportsItToThePurchaseGuideAndTheLevelEntryOfferStoresItsSource() =>
        HudScene.Play((game, player, hud) =>
        {
            var side = new FakePlatformSide();
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            // The bridge is initialized before it is installed, and installed only now, so the
            // recorded calls start after the page has opened.
            AppGlobals.PlatformAPI = bridge;
            string state = $"41@{ConsumableManager.GetCredits()}@{ConsumableManager.GetStars()}@3@0@0";
            // A local function and not a stored list: each call filters the recorded calls afresh,
            // so the later count sees both shows.
            List<string> floatShows() => side.Calls.Where(c => c.Method == "sendRealTimeEvents").Select(c => string.Join('@', c.Args)).Where(l => l.StartsWith("iap_float@", StringComparison.Ordinal)).ToList();

            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_FLOAT_IAP_GUIDE);
            Assert.True(hud.specialOfferEntry!.ActiveSelf);
            Assert.Equal(new[] { "iap_float@show@" + state }, floatShows());
            // This way of showing the offer reports it but stores no source; the level-entry event
            // below does both.
            Assert.Equal("", LocalPrefs.GetString(IAPGuideManager.KEY_IAP_GUIDE_SOURCE, ""));

            // Hiding the offer first makes the next event a show of its own, which is why a second
            // report is expected.
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FLOAT_IAP_GUIDE);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_IAP_GUIDE_IN_GAME);
            Assert.True(hud.specialOfferEntry.ActiveSelf);
            Assert.Equal(2, floatShows().Count);
            Assert.Equal("guide", LocalPrefs.GetString(IAPGuideManager.KEY_IAP_GUIDE_SOURCE, ""));
        }, coins: 150, hints: 3);
}
