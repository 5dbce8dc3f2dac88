using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>
/// Pic2Word: join each picture to its word. Round 1 shows an instruction (and, until it has run once, a guide hand);
/// later rounds give the table's time for each pair shown.
/// </summary>
public sealed class Pic2WordController : PictureRoundController
{
    public Pic2WordOperatingZone? board;

    public Pic2WordLevelLoader levelLoader = new();
    public PicLevelConfig? levelInfo;

    public override PictureGame Game => PictureGame.Pic2Word;

    protected override bool BoardReportsTimeOut => true;

    /// <summary>
    /// The table's time is for each line to draw: a round of three pairs asks three drags where the word-tap games
    /// ask one tap, and at the table's shortest (2 s) three lines could not be drawn in time.
    /// </summary>
    protected override float RoundLimit() => base.RoundLimit() * Math.Max(1, board?.PairsShown ?? 1);

    protected override bool LoadLevels()
    {
        levelLoader.LoadLevels();
        return !levelLoader.Failed;
    }

    protected override void TakeLevel(bool takeNext)
    {
        if (takeNext || levelInfo is null) levelInfo = levelLoader.GetNextLevel();
    }

    protected override void ShowLevel()
    {
        if (levelInfo is not null) board?.SetData(levelInfo);
    }

    protected override void CloseBoard() => board?.SetTimeOut();

    protected override void OnFirstRoundShown()
    {
        if (!LocalPrefs.GetBool(PrefKeys.DONE_PIC2WORD_GUIDE)) board?.ShowGuide();
    }
}
