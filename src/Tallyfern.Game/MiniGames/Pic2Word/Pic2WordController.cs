using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>Pic2Word: join each picture to its word. Round 1 shows an instruction (and, until it has run once, a guide hand).</summary>
public sealed class Pic2WordController : PictureRoundController
{
    public Pic2WordOperatingZone? board;

    public Pic2WordLevelLoader levelLoader = new();
    public PicLevelConfig? levelInfo;

    public override PictureGame Game => PictureGame.Pic2Word;

    protected override bool BoardReportsTimeOut => true;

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
