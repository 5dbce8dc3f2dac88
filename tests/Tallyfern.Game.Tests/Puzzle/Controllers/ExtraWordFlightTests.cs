/*
 * Plays a main level through HudScene with no coins and watches the effect layer while words and
 * coin bonuses fly to the extra-words button. The tests swipe a word chosen by ExtraWordOf, or
 * dispatch the bonus event, then catch the flying object through the layer and follow it as the
 * host runs. Its landing place, the button's scale and position, and the stored prefs or coins
 * tell whether the flight ended as it should. Some tests leave the scene or take the button away
 * to check the other endings.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Hud;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>
/// Extra words in the main scene: a new one flies from the word preview into the extra-words button, which pulses;
/// one found again pulses the button; coin bonuses fly there too; the button slides out and in with each level.
/// </summary>
public sealed class ExtraWordFlightTests
{
    [Fact]
    public void ANewExtraWordFliesFromThePreviewIntoTheButtonWhichPulses() =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            // Lets the button finish sliding in, so that the X read below is its resting place.
            game.Host.RunFor(2f);
            string word = ExtraWordOf(player);
            var button = controller.bonusEndPoint!;
            var target = controller.extraWordFlyTarget!;
            Assert.False(target.GameObject.ActiveSelf);
            var restingX = button.AnchoredPosition.X;

            // No time is run for the swipe, so the copy can be caught at the start of its flight,
            // still at the preview.
            player.SwipeWithoutWaiting(word);
            var copy = FlyingWord(controller);
            Assert.NotNull(copy);
            // Case is ignored because ExtraWordOf gives its word in capitals.
            Assert.Equal(word, copy!.letterLabel!.Content, ignoreCase: true);
            Assert.Equal(controller.bonusBeginPoint!.Position.X, copy.Transform.Position.X, 2);

            float widest = 0f, biggestButton = 0f;
            Vector3 lastSeen = copy.Transform.Position;
            // The condition doubles as a sampler. The button is measured before the check for a
            // destroyed copy, so the landing frame counts too; the copy is measured only while it
            // exists, which leaves lastSeen at its last place before landing.
            Assert.True(game.Host.RunUntil(() =>
            {
                biggestButton = MathF.Max(biggestButton, button.LocalScale.X);
                if (copy.IsDestroyed) return true;
                widest = MathF.Max(widest, copy.Transform.LocalScale.X);
                lastSeen = copy.Transform.Position;
                return false;
            }, 3f), "The flying word never landed.");

            // A range, since the peak is taken from samples and may fall between two of them.
            Assert.InRange(widest, 2.9f, 3f);
            Assert.True(Vector3.Distance(lastSeen, target.Position) < 0.05f, $"It landed at {lastSeen}, not on the button at {target.Position}.");
            Assert.True(target.GameObject.ActiveSelf);
            Assert.Equal(1, LocalPrefs.GetInt(GameRules.ExtraWordButtonKey));
            Assert.True(GameRules.ShouldShowExtraWordButton());
            // Never true, so this runs the full half second and only samples the pulse, which may
            // still be under way after the landing.
            game.Host.RunUntil(() =>
            {
                biggestButton = MathF.Max(biggestButton, button.LocalScale.X);
                return false;
            }, 0.5f);
            Assert.InRange(biggestButton, 1.05f, 1.1f);
            Assert.Equal(1f, button.LocalScale.X, 3);
            // The pulse changes the scale alone; the button must not have moved.
            Assert.Equal(restingX, button.AnchoredPosition.X, 3);

            // Found again: no second flight, but the button pulses higher.
            biggestButton = 0f;
            player.SwipeWithoutWaiting(word);
            // Checked at once and again after a second, so neither an immediate nor a delayed
            // flight goes unseen.
            Assert.Null(FlyingWord(controller));
            game.Host.RunUntil(() =>
            {
                biggestButton = MathF.Max(biggestButton, button.LocalScale.X);
                return false;
            }, 1f);
            Assert.Null(FlyingWord(controller));
            // Above the first pulse's range of 1.05 to 1.1, so the two kinds of pulse can't be
            // mistaken for each other.
            Assert.InRange(biggestButton, 1.15f, 1.2f);
            Assert.Equal(1f, button.LocalScale.X, 3);
        }, coins: 0);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlightWhoseSceneOrButtonGoesMidWayEndsQuietly(bool leaveScene) =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            game.Host.RunFor(2f);
            player.SwipeWithoutWaiting(ExtraWordOf(player));
            // Far enough in to be mid-flight; the check below proves the copy still exists, as
            // FlyingWord gives null for a destroyed one.
            game.Host.RunFor(0.4f);
            var copy = FlyingWord(controller);
            Assert.NotNull(copy);

            if (leaveScene)
            {
                hud.OnPauseClicked();
                // Home being active is not enough: the loading must be over as well, so the old
                // scene is really left.
                Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f));
            }
            else GameObject.Destroy(controller.bonusEndPoint!.GameObject);
            game.Host.RunFor(1.5f);
            Assert.True(copy!.IsDestroyed);
        }, coins: 0);

    [Fact]
    public void WithoutTheButtonNothingFlies() =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            // Taken away before the swipe, so the word is found with no place to fly to.
            controller.bonusEndPoint = null;
            game.Host.RunFor(2f);
            player.SwipeWithoutWaiting(ExtraWordOf(player));
            Assert.Null(FlyingWord(controller));
            game.Host.RunFor(1.5f);
            Assert.False(controller.extraWordFlyTarget!.GameObject.ActiveSelf);
            // The key is absent, not merely zero: without a flight the button was never recorded
            // as earned.
            Assert.False(LocalPrefs.HasKey(GameRules.ExtraWordButtonKey));
        }, coins: 0);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinBonusPaysItsCoinsWhetherItLandsOrTheSceneIsLeft(bool leaveMidFlight) =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            var from = hud.hintButton!.GameObject.RectTransform!;
            // The event carries the amount and the place the bonus starts from; the hint button
            // merely serves as such a place.
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ADD_EXTRA_WORD_BONUS, (30, from));
            var bonus = controller.effectLayer!.GetComponentInChildren<ExtraWordBonus>();
            Assert.NotNull(bonus);
            Assert.Equal(30, bonus!.GetCount());
            // Nothing is paid at the start of the flight, so the 30 at the end must come from the
            // landing or from leaving the scene.
            Assert.Equal(0, ConsumableManager.GetCredits());

            if (leaveMidFlight)
            {
                game.Host.RunFor(0.8f);
                hud.OnPauseClicked();
                Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f));
            }
            else
            {
                Vector3 lastSeen = bonus.Transform.Position;
                Assert.True(game.Host.RunUntil(() =>
                {
                    if (bonus.IsDestroyed) return true;
                    lastSeen = bonus.Transform.Position;
                    return false;
                }, 3f));
                Assert.True(Vector3.Distance(lastSeen, controller.extraWordFlyTarget!.Position) < 0.05f);
            }
            game.Host.RunFor(0.5f);
            Assert.True(bonus.IsDestroyed);
            // Exactly 30 from a start of 0 shows the bonus was paid once on either path.
            Assert.Equal(30, ConsumableManager.GetCredits());
        }, coins: 0);

    [Fact]
    public void TheButtonSlidesOutAsALevelEndsAndBackInWithTheNext() =>
        HudScene.Play((game, player, hud) =>
        {
            var button = player.Controller.bonusEndPoint!;
            game.Host.RunFor(2f);
            float restingX = button.AnchoredPosition.X;
            // Positions are compared with half the button's width: one 100 wide must rest beyond
            // 50 and stand at -50 once it has slid out.
            Assert.True(restingX > button.Size.X / 2f, "The button rests inside the screen.");

            player.Clear();
            Assert.Equal(-button.Size.X / 2f, button.AnchoredPosition.X, 2);

            player.Continue();
            player.WaitUntilPlayable(42);
            game.Host.RunFor(2f);
            Assert.Equal(restingX, button.AnchoredPosition.X, 2);
        }, coins: 0);

    /// <summary>
    /// Looks the copy up by name under the effect layer; a missing child, a missing component and a
    /// destroyed item all give null.
    /// </summary>
    private static WordPreviewItem? FlyingWord(MainController controller) =>
        controller.effectLayer!.Transform.Find(MainController.FlyingWordName)?.GameObject.GetComponent<WordPreviewItem>() is { IsDestroyed: false } item ? item : null;

    /// <summary>
    /// A word the pan's free tiles spell that the board takes as an extra word: known, not an answer, of an answer's
    /// length. The level of order 41 is drawn anew for each game and some have none; then one arrangement of the
    /// letters is made known to the vocabulary.
    /// </summary>
    internal static string ExtraWordOf(MainScenePlayer player)
    {
        var letters = player.Pan.visibleLetterBoxes.Where(b => !b.IsFrozen).Select(b => char.ToUpperInvariant(b.Letter[0])).ToArray();
        var answers = player.Board.wordAnswers.Select(a => a.answerInfo!.word.ToUpperInvariant()).ToHashSet();
        // Shortest first, so the search tries the lengths with the fewest arrangements before the
        // longer ones.
        var lengths = answers.Select(a => a.Length).OrderBy(l => l).Distinct().ToList();
        var services = FakeBoardServices.Install();
        IBoardServices board = services;
        foreach (int length in lengths)
            foreach (var word in Arrangements(letters, length))
                if (!answers.Contains(word) && board.IsDictionaryWord(word) && !board.ExtraWordExists(word)) return word;
        // Reached when no arrangement is a known word. It throws if every arrangement is an answer
        // or was already found.
        var made = lengths.SelectMany(l => Arrangements(letters, l)).First(w => !answers.Contains(w) && !board.ExtraWordExists(w));
        // Kept in a local before the replacement below; a lambda reading the property instead
        // would call itself without end.
        var vocabulary = services.IsDictionaryWord ?? services.Running.IsDictionaryWord;
        services.IsDictionaryWord = w => string.Equals(w, made, StringComparison.OrdinalIgnoreCase) || vocabulary(w);
        return made;
    }

    /// <summary>
    /// Gives each distinct arrangement once, though a letter may occur twice: A, A, B at length 2
    /// has six ways to pick but yields AA, AB, BA. A length above the number of letters yields
    /// nothing. Go through a result only once, because its working arrays and seen words belong to
    /// the call and not to the pass.
    /// </summary>
    private static IEnumerable<string> Arrangements(char[] letters, int length)
    {
        var used = new bool[letters.Length];
        var chosen = new char[length];
        var seen = new HashSet<string>();
        IEnumerable<string> Fill(int at)
        {
            if (at == length)
            {
                var word = new string(chosen);
                if (seen.Add(word)) yield return word;
                yield break;
            }
            for (int i = 0; i < letters.Length; i++)
            {
                if (used[i]) continue;
                used[i] = true;
                chosen[at] = letters[i];
                foreach (var w in Fill(at + 1)) yield return w;
                // Given back only after the deeper words are out, so the next choice at this place
                // can use the letter further on.
                used[i] = false;
            }
        }
        return Fill(0);
    }
}
