/*
 * Plays Pic2Word by drawing lines between picture cards and word cards, then checks the lines
 * kept, the matches counted and the round's outcome. Show puts a level made by Level on the board,
 * and Pair finds a word's two cards wherever the board has laid them. Whole drags test the result
 * of a line, while separate press, move and release calls let a test look at the board with the
 * line still in hand.
 */
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Pic2Word;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>Pic2Word played through its scene by drawing lines between the cards' dots.</summary>
public sealed class Pic2WordTests
{
    /// <summary>
    /// Each word gets one picture named after it in lower case, so "DOG" uses the image "dog".
    /// </summary>
    private static PicLevelConfig Level(params string[] words) =>
        new() { items = [.. words.Select(w => new PicElementData { word = w, images = [w.ToLowerInvariant()] })] };

    /// <summary>
    /// Cards are found by word and not by position. Single throws if a word has no card or two of a
    /// kind, so the level's words must differ.
    /// </summary>
    private static (PicFrame Pic, WordFrame Word) Pair(Pic2WordOperatingZone board, string word) =>
        (board.frameCellObjects.OfType<PicFrame>().Single(p => p.Config!.word == word),
         board.frameCellObjects.OfType<WordFrame>().Single(w => w.Word == word));

    /// <summary>
    /// The level is set first and takeNext: false keeps it. The wait lets the cards finish sliding,
    /// as a drag aims at where a dot is when it starts.
    /// </summary>
    private static void Show(PicturePlayer<Pic2WordController> player, PicLevelConfig level)
    {
        player.Controller.levelInfo = level;
        player.Controller.RefreshLevel(takeNext: false);
        player.Host.RunFor(Pic2WordOperatingZone.SlideSeconds + 0.1f);
    }

    [Fact]
    public void Joining_every_shown_picture_to_its_word_wins_and_joining_one_pair_twice_does_not()
    {
        using var player = new PicturePlayer<Pic2WordController>(PlayMode.Line);
        var c = player.Controller;
        var board = c.board!;
        Assert.True(c.guideText!.GameObject.ActiveSelf);
        Show(player, Level("DOG", "SUN", "CAKE"));
        Assert.Equal(6, board.frameCellObjects.Count);
        // Three pairs are drawn at 0.8 to fit the board; with two pairs the cards stand at full
        // size, as the hover test below shows.
        Assert.All(board.frameCellObjects, card => Assert.Equal(0.8f, card.GameObject.RectTransform!.LocalScale.X, 3));

        var (dog, dogWord) = Pair(board, "DOG");
        player.Drag(dog.dotTransorm!, dogWord.dotTransorm!);
        Assert.Equal(1, board.matchedCount);
        Assert.Single(board.lines);
        // The same pair again draws nothing and counts nothing.
        player.Drag(dog.dotTransorm!, dogWord.dotTransorm!);
        // The pair is tried in both directions, since a check on the starting card alone would let
        // the reverse line count again. Three counts from one pair would win the round with two
        // pictures still unjoined.
        player.Drag(dogWord.dotTransorm!, dog.dotTransorm!);
        Assert.Equal(1, board.matchedCount);
        Assert.Single(board.lines);
        Assert.False(c.IsRoundDecided);

        var (sun, sunWord) = Pair(board, "SUN");
        // This line starts at the word, so either kind of card may begin a pair.
        player.Drag(sunWord.dotTransorm!, sun.dotTransorm!);
        var (cake, cakeWord) = Pair(board, "CAKE");
        player.Drag(cake.dotTransorm!, cakeWord.dotTransorm!);
        Assert.True(c.IsRoundDecided);
        Assert.Equal(10, c.score);
        player.Host.RunFor(1.4f);
        Assert.Equal(2, c.roundLevel);
        Assert.False(c.guideText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_line_let_go_over_nothing_or_a_card_of_its_kind_goes_and_a_wrong_pair_loses_the_round()
    {
        using var player = new PicturePlayer<Pic2WordController>(PlayMode.Line);
        var c = player.Controller;
        var board = c.board!;
        Show(player, Level("DOG", "SUN"));
        Assert.Equal(-240f, board.frameCellObjects.OfType<PicFrame>().First().GameObject.RectTransform!.AnchoredPosition.X, 1);
        var (dog, dogWord) = Pair(board, "DOG");
        var (sun, sunWord) = Pair(board, "SUN");

        // Three lines that join nothing: one let go off the cards, one to another picture and one
        // back to its own card. None may stay on the board, decide the round or cost a heart.
        player.Host.Drag(Tallyfern.Engine.HeadlessHost.ScreenPointOf(dog.dotTransorm!.GameObject), new System.Numerics.Vector2(20f, 20f));
        player.Drag(dog.dotTransorm!, sun.dotTransorm!);
        player.Drag(dog.dotTransorm!, dog.dotTransorm!);
        Assert.Empty(board.lines);
        Assert.False(c.IsRoundDecided);

        // A picture joined to another picture's word is a real answer, and a wrong one. It takes a
        // heart, and its line stays on the board.
        player.Drag(dog.dotTransorm!, sunWord.dotTransorm!);
        Assert.True(c.IsRoundDecided);
        Assert.Equal(2, c.remainingRounds);
        Assert.Single(board.lines);
        // The decided round takes no new line.
        player.Drag(sun.dotTransorm!, dogWord.dotTransorm!);
        Assert.Single(board.lines);
        Assert.Equal(2, c.remainingRounds);
    }

    [Fact]
    public void The_card_a_line_in_hand_would_join_grows_and_letting_go_off_the_cards_takes_the_line_back()
    {
        using var player = new PicturePlayer<Pic2WordController>(PlayMode.Line);
        var board = player.Controller.board!;
        Show(player, Level("DOG", "SUN"));
        var (dog, dogWord) = Pair(board, "DOG");
        var (_, sunWord) = Pair(board, "SUN");
        var host = player.Host;
        // Press and move are sent apart, without a release, so the cards can be checked while the
        // line is in hand.
        host.Down(Tallyfern.Engine.HeadlessHost.ScreenPointOf(dog.dotTransorm!.GameObject));
        host.Move(Tallyfern.Engine.HeadlessHost.ScreenPointOf(sunWord.GameObject));
        host.Step();
        // The wrong word grows too, and the right one stays at 1, so the growth shows only where
        // the line would land and gives no hint.
        Assert.Equal(Pic2WordOperatingZone.HoverScale, sunWord.GameObject.RectTransform!.LocalScale.X, 3);
        Assert.Equal(1f, dogWord.GameObject.RectTransform!.LocalScale.X, 3);

        host.Move(new System.Numerics.Vector2(20f, 20f));
        // The scale follows the pointer when a frame runs, so the step has to come before the
        // check.
        host.Step();
        Assert.Equal(1f, sunWord.GameObject.RectTransform.LocalScale.X, 3);
        host.Up();
        host.Step();
        Assert.Empty(board.lines);
        Assert.False(player.Controller.IsRoundDecided);
    }

    [Fact]
    public void A_time_out_drops_the_line_in_hand_and_closes_the_round_whose_time_is_the_tables_for_each_pair()
    {
        using var player = new PicturePlayer<Pic2WordController>(PlayMode.Line);
        var c = player.Controller;
        var board = c.board!;
        // The round is set before Show, which fixes the duration. Round 2 allows 6.5 s for each
        // pair, so three pairs get 19.5 s.
        c.roundLevel = 2;
        Show(player, Level("DOG", "SUN", "CAKE"));
        Assert.Equal(3 * 6.5f, c.duration, 3);
        var (dog, dogWord) = Pair(board, "DOG");
        player.Host.Down(Tallyfern.Engine.HeadlessHost.ScreenPointOf(dog.dotTransorm!.GameObject));
        Assert.True(board.isConnecting);
        player.Host.RunFor(3 * 6.5f + 0.1f);
        Assert.False(board.isConnecting);
        Assert.Equal(2, c.remainingRounds);
        // The held line ended with the round, so letting go over the right word now must neither
        // score nor cost another heart.
        player.Host.Move(Tallyfern.Engine.HeadlessHost.ScreenPointOf(dogWord.dotTransorm!.GameObject));
        player.Host.Up();
        Assert.Equal(0, c.score);
        Assert.Equal(2, c.remainingRounds);
    }

    [Fact]
    public void The_guide_hand_runs_three_times_on_a_first_visit_and_then_never_again()
    {
        using var player = new PicturePlayer<Pic2WordController>(PlayMode.Line);
        var hand = player.Controller.board!.guideHand!;
        Assert.True(hand.GameObject.ActiveSelf);
        // Unlike Lenovo's guide, which is stored as done when it starts, this one is stored only
        // after its third run, so the flag is still false here.
        Assert.False(LocalPrefs.GetBool(PrefKeys.DONE_PIC2WORD_GUIDE));
        player.Host.RunFor(3 * Pic2WordOperatingZone.GuideSeconds + 0.5f);
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.True(LocalPrefs.GetBool(PrefKeys.DONE_PIC2WORD_GUIDE));
    }
}
