/*
 * Plays Lenovo by dragging pieces onto the target and checks which drops are placed, sent back or
 * lost. Most tests replace the loaded level through Show, so that positions and answers are known,
 * then read the board's pieces, its open places and the controller's hearts. The guide test keeps
 * the level the game itself chose, and the last test drives a loader of its own, using the running
 * game for its stored preferences.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Lenovo;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>Lenovo played through its scene by dragging pieces onto the target.</summary>
public sealed class LenovoTests
{
    /// <summary>
    /// Rotation and scale are the same for all test pieces, so only image, place and unDrag matter.
    /// An unDrag of 1 makes a piece that cannot be moved.
    /// </summary>
    private static PieceImageData Data(string image, float x, float y, int unDrag = 0) =>
        new() { image = image, x = x, y = y, rotation = 10f, scale = 0.7f, unDrag = unDrag };

    /// <summary>
    /// The level must be set before the refresh, which with takeNext: false lays out the level it
    /// finds. The wait outlasts the slide-in, so positions read afterwards are resting ones.
    /// </summary>
    private static void Show(PicturePlayer<LenovoModeController> player, LenovoLevelConfig level)
    {
        player.Controller.levelInfo = level;
        player.Controller.RefreshLevel(takeNext: false);
        player.Host.RunFor(PieceOperatingZone.SlideSeconds + 0.1f);
    }

    /// <summary>
    /// The board keeps its pieces in the order of the level's list, so index 3 is the fourth piece
    /// given to Show.
    /// </summary>
    private static PieceImage Piece(PieceOperatingZone board, int index) => board.pieceImages[index];

    [Fact]
    public void The_first_visit_plays_the_guide_level_with_its_hands_and_the_fitting_pieces_win_the_round()
    {
        using var player = new PicturePlayer<LenovoModeController>(PlayMode.Imagine);
        var c = player.Controller;
        var board = c.board!;
        Assert.True(LocalPrefs.GetBool(PrefKeys.DONE_LENOVO_GUIDE), "the guide counts as run once it starts");
        Assert.True(c.guideHand!.GameObject.ActiveSelf);
        var guideLevel = c.levelInfo!;
        Assert.Equal("HOUSE", guideLevel.word);
        Assert.Equal("HOUSE", board.targetText!.Content);
        Assert.Equal("Build the HOUSE: drag its pieces into the frame!", c.guideText!.Content);
        Assert.True(c.guideText.GameObject.ActiveSelf);

        var walls = board.pieceImages.First(p => p.PieceData!.image == "house_walls");
        player.Drag(walls, board.target!);
        Assert.False(c.guideHand.GameObject.ActiveSelf, "a touch hides the first hand");
        Assert.True(walls.Placed);
        Assert.Same(board.target!.Transform, walls.Transform.Parent);
        Assert.Equal(0, walls.Transform.GetSiblingIndex());
        Assert.True(c.guideHand2!.GameObject.ActiveSelf, "the first fitting piece shows the second hand");

        var roof = board.pieceImages.First(p => p.PieceData!.image == "house_roof");
        // The house has two places to fill, so the roof after the walls completes it and wins the
        // round.
        player.Drag(roof, board.target!);
        Assert.False(c.guideHand2.GameObject.ActiveSelf);
        Assert.True(c.IsRoundDecided);
        Assert.Equal(10, c.score);
        player.Host.RunFor(PieceOperatingZone.ResultDelay + 0.4f);
        Assert.Equal(2, c.roundLevel);
        Assert.False(c.guideText.GameObject.ActiveSelf, "the instruction is round 1's");
        Assert.NotSame(guideLevel, c.levelInfo);
        // The next level's pieces need time to arrive before one can be dragged.
        player.Host.RunFor(0.5f);
        // The level after the guide is not known here. CheckAnswer gives null for a piece with no
        // open place, so this finds one that fits whatever was loaded.
        var fitting = board.pieceImages.First(p => board.CheckAnswer(p.PieceData!) is not null);
        player.Drag(fitting, board.target!);
        Assert.False(c.guideHand2.GameObject.ActiveSelf, "the second hand shows once a visit");
    }

    [Fact]
    public void A_decoy_on_the_target_loses_a_piece_let_go_elsewhere_goes_back_and_a_fixed_piece_never_moves()
    {
        using var player = new PicturePlayer<LenovoModeController>(PlayMode.Imagine);
        var c = player.Controller;
        var board = c.board!;
        Show(player, new LenovoLevelConfig
        {
            word = "CAR",
            pieces = [Data("car_wheel", -280f, -500f), Data("car_wheel", 0f, -500f), Data("snowman_hat", 280f, -500f), Data("tree_apple", 0f, -750f, unDrag: 1)],
            answers = [Data("car_wheel", -100f, -60f), Data("car_wheel", 100f, -60f)],
        });
        var fixedPiece = Piece(board, 3);
        var at = fixedPiece.GameObject.RectTransform!.AnchoredPosition;
        player.Drag(fixedPiece, board.target!);
        Assert.Equal(at, fixedPiece.GameObject.RectTransform!.AnchoredPosition);

        var wheel = Piece(board, 0);
        var home = wheel.GameObject.RectTransform!.AnchoredPosition;
        // The wheel is let go near the hat's place, away from the target. That is no answer: it
        // returns home, stays unplaced and can be used again below.
        player.Host.Drag(HeadlessHost.ScreenPointOf(wheel.GameObject), HeadlessHost.ScreenPointOf(Piece(board, 2).GameObject) + new System.Numerics.Vector2(0f, 60f));
        player.Host.RunFor(0.3f);
        Assert.Equal(home, wheel.GameObject.RectTransform!.AnchoredPosition);
        Assert.False(wheel.Placed);

        // Two wheels fill the two wheel places in order.
        player.Drag(wheel, board.target!);
        Assert.Single(board.validAnswers);
        // The level has wheel places at x -100 and 100. The first wheel takes the first match in
        // the list, so only the one at 100 stays open.
        Assert.Equal(100f, board.validAnswers[0].x);

        // The hat has no place in the answers, so dropping it on the target loses the round at
        // once, even with a wheel place still open.
        player.Drag(Piece(board, 2), board.target!);
        Assert.True(c.IsRoundDecided);
        Assert.Equal(2, c.remainingRounds);
        Assert.False(board.isReady);
        // This wheel would have completed the car. Once the round is decided the board is no
        // longer ready, so it must not score.
        player.Drag(Piece(board, 1), board.target!);
        Assert.Equal(0, c.score);
    }

    [Fact]
    public void A_time_out_with_a_piece_in_hand_costs_one_heart_and_leaves_the_next_level_playable()
    {
        using var player = new PicturePlayer<LenovoModeController>(PlayMode.Imagine);
        var c = player.Controller;
        var board = c.board!;
        // The round is set before Show because the refresh works out the time from it; round 2
        // gives 11.5 s.
        c.roundLevel = 2;
        Show(player, new LenovoLevelConfig
        {
            word = "CAR",
            pieces = [Data("car_wheel", -280f, -500f), Data("snowman_hat", 280f, -500f)],
            answers = [Data("car_wheel", -100f, -60f)],
        });
        Assert.Equal(11.5f, c.duration);
        var wheel = Piece(board, 0);
        // Pressing without letting go keeps the piece in hand while the time runs out.
        player.Host.Down(HeadlessHost.ScreenPointOf(wheel.GameObject));
        Assert.Same(wheel, board.draggingImage);
        player.Host.RunFor(11.6f);
        Assert.Null(board.draggingImage);
        Assert.Equal(2, c.remainingRounds);
        // The late release falls on the target. The board has already let go of the piece, so this
        // must neither place it nor take a second heart.
        player.Host.Move(HeadlessHost.ScreenPointOf(board.target!.GameObject));
        player.Host.Up();
        Assert.Equal(2, c.remainingRounds);
        player.Host.RunFor(0.5f);
        Assert.True(board.isReady);
        Assert.DoesNotContain(wheel, board.pieceImages);
        var fitting = board.pieceImages.First(p => board.CheckAnswer(p.PieceData!) is not null);
        player.Drag(fitting, board.target!);
        Assert.True(fitting.Placed);
        Assert.Equal(2, c.remainingRounds);
    }

    [Fact]
    public void The_loader_keeps_the_guide_level_first_until_the_guide_has_run()
    {
        using var player = new PicturePlayer<LenovoModeController>(PlayMode.Imagine);
        var loader = new LenovoLevelLoader();
        // The flag is cleared after the player has entered the scene, because starting the guide
        // there sets it.
        LocalPrefs.SetBool(PrefKeys.DONE_LENOVO_GUIDE, false);
        loader.LoadLevels();
        var guide = loader.levels[0];
        for (int i = 0; i < 5; i++)
        {
            loader.NewSession();
            Assert.Same(guide, loader.levels[0]);
        }
        LocalPrefs.SetBool(PrefKeys.DONE_LENOVO_GUIDE, true);
        bool moved = false;
        // A shuffle can leave the guide level first by chance, so one try proves nothing. Even
        // with only two levels, a fair shuffle would do so 20 times running about once in a
        // million.
        for (int i = 0; i < 20 && !moved; i++)
        {
            loader.NewSession();
            moved = loader.levels[0] != guide;
        }
        Assert.True(moved, "once the guide has run every level is shuffled");
    }
}
