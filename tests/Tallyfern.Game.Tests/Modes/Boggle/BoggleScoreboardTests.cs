/*
 * Checks the scoreboard above the board on its own, with no page, server or duel, along with the
 * rule that decides whether a game is over. The constructor builds the area from its template,
 * runs one frame and calls Init with the player to move, so the tests begin from that state. They
 * then call the area directly and read back texts, fill amounts, colours and sprites.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Modes.Boggle;

public sealed class BoggleScoreboardTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly BoggleShowArea _area;

    public BoggleScoreboardTests()
    {
        _area = BoggleShowAreaTemplate.Build(SceneKit.Root("Page"));
        _game.Host.Step();
        _area.Init(playerTurn: true);
    }

    public void Dispose() => _game.Dispose();

    private BogglePlayerInfo Info => _area.bogglePlayerInfo!;

    /// <summary>
    /// A game can end only when both sides have made the same number of steps. At 2 steps to 3 with
    /// the opponent on 10, the player still gets one last step; at 3 to 3 with 9 to 8, nobody has
    /// reached 10 and play goes on. The rows list each side's step and score together, while
    /// CheckOver takes both steps first and then both scores.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 3, 10, BoggleGameState.PlayingLastStep)]
    [InlineData(2, 4, 3, 6, BoggleGameState.Playing)]
    [InlineData(3, 12, 3, 10, BoggleGameState.PlayerWin)]
    [InlineData(3, 10, 3, 12, BoggleGameState.RobotWin)]
    [InlineData(3, 10, 3, 10, BoggleGameState.Draw)]
    [InlineData(3, 9, 3, 8, BoggleGameState.Playing)]
    [InlineData(4, 11, 4, 0, BoggleGameState.PlayerWin)]
    public void The_steps_and_scores_decide_where_the_game_stands(int playerStep, int playerScore, int robotStep, int robotScore, BoggleGameState state) =>
        Assert.Equal(state, BoggleScoreRules.CheckOver(playerStep, robotStep, playerScore, robotScore, BoggleDictionary.GOAL_SCORE));

    /// <summary>
    /// "Bartholomew Q" has 13 characters and becomes eleven letters and an ellipsis, twelve in all.
    /// A missing name shows as empty text.
    /// </summary>
    [Theory]
    [InlineData("Guest 1216", "Guest 1216")]
    [InlineData("Bartholomew Q", "Bartholomew…")]
    [InlineData(null, "")]
    public void A_name_of_more_than_twelve_characters_is_cut(string? name, string shown)
    {
        _area.SetUserInfo(new UserInfo { Name = name! }, new UserInfo { Name = name! });
        Assert.Equal(shown, Info.playerName!.Content);
        Assert.Equal(shown, Info.robotName!.Content);
    }

    [Fact]
    public void Played_words_fill_their_sides_list_and_bar_and_a_highlight_colours_only_the_words_own_line()
    {
        // ART is also the tail of CART, so a highlight that searched the whole text for the word
        // would colour the wrong line.
        _area.AddFindWords(new BoggleWord("CART", 1), BoggleSide.Robot);
        _area.AddFindWords(new BoggleWord("ART", 1), BoggleSide.Robot);
        _area.AddFindWords(new BoggleWord("STONE", 2), BoggleSide.Player);
        Assert.Equal("CART\nART", _area.robotWordsText!.Content);
        Assert.Equal("1\n1", _area.robotWordsScoreText!.Content);
        Assert.Equal("2/10", Info.robotScoreText!.Content);
        Assert.Equal(0.2f, Info.robotScoreProgress!.FillAmount, 3);
        Assert.Equal("2/10", Info.playerScoreText!.Content);
        // Scores and word counts are kept apart: the player has 2 points from one word, the
        // opponent 2 points from two.
        Assert.Equal((2, 1, 2, 2), (_area.playScore, _area.playFoundNum, _area.robotoScore, _area.robotoFoundNum));

        // The return value is the word's index in its side's list, counted from 0, so ART is 1. A
        // word in neither list gives -1, as TRAIN does below.
        Assert.Equal(1, _area.TryPositioningAnswer("ART", highlight: true));
        Assert.Equal("CART\n<color=#FFFF00>ART</color>", _area.robotWordsText.Content);
        Assert.Equal("STONE", _area.playerWordsText!.Content);
        // The colour is only a flash: the markup has left the text again within 0.6 seconds.
        _game.Host.RunFor(0.6f);
        Assert.Equal("CART\nART", _area.robotWordsText.Content);
        // The list scrolled the word's line to its top.
        Assert.Equal(_area.robotWordsText.RectTransform!.SizeDelta.Y / 2f, _area.robotWordsContent!.AnchoredPosition.Y, 1);

        Assert.Equal(-1, _area.TryPositioningAnswer("TRAIN", highlight: true));
        Assert.Equal("CART\nART", _area.robotWordsText.Content);
    }

    /// <summary>
    /// Rounding up keeps the text from reading 0 while time is left: 0.2 seconds shows 1. The bar
    /// is not rounded, so it stands at 0.2 / 30, and below zero both stop at 0.
    /// </summary>
    [Theory]
    [InlineData(30f, "30", 1f)]
    [InlineData(0.2f, "1", 0.2f / 30f)]
    [InlineData(0f, "0", 0f)]
    [InlineData(-5f, "0", 0f)]
    public void The_countdown_shows_whole_seconds_left_rounded_up(float time, string text, float fill)
    {
        _area.CountDownTime(time, 30f);
        Assert.Equal(text, Info.countDownProgressText!.Content);
        Assert.Equal(fill, Info.countDownProgress!.FillAmount, 4);
    }

    [Fact]
    public void The_side_whose_turn_it_is_wears_the_gold_ring_and_bright_name_and_the_other_waits_dimmed()
    {
        _area.SetTurn(BoggleSide.Robot);
        Assert.Equal(BogglePlayerInfo.TurnNameColor, Info.robotName!.Color);
        Assert.Equal(Color.White.WithAlpha(BogglePlayerInfo.OtherNameAlpha), Info.playerName!.Color);
        // The mask lies over the side that waits, so it is the player's that is on during the
        // opponent's turn.
        Assert.True(Info.playerInfoMask!.GameObject.ActiveSelf);
        Assert.False(Info.robotInfoMask!.GameObject.ActiveSelf);
        Assert.Same(Info.sprite_headCircleSprite_1, Info.robotHeadCircle!.Sprite);
        // One pointer serves both sides: turned by 180 degrees it marks the opponent, at 0 the
        // player.
        Assert.Equal(180f, Info.playerDent!.Transform.LocalEulerAngles.Y);

        bool ran = false;
        _area.SetTurn(BoggleSide.Player, () => ran = true);
        // No frame runs between the call and this check, so with a switch like this one the
        // callback has run before SetTurn returns.
        Assert.True(ran);
        Assert.Equal(BogglePlayerInfo.TurnNameColor, Info.playerName.Color);
        Assert.Equal(0f, Info.playerDent.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void A_local_opponent_wears_its_theme_face_at_once()
    {
        // The opponent's picture is a sprite name from the theme, which loads without a download
        // or a frame. The player has no picture and gets the default face.
        _area.SetUserInfo(new UserInfo { Name = "Guest 1216" }, new UserInfo { Name = "Milo", Picture = ThemeSprites.Avatars.Animals[2] });
        Assert.Same(_game.Runtime.Resources.LoadSprite(ThemeSprites.Avatars.Animals[2]), Info.robotHead!.Sprite);
        Assert.Same(_game.Runtime.Resources.LoadSprite(ThemeSprites.Avatars.Default), Info.playerHead!.Sprite);
    }
}
