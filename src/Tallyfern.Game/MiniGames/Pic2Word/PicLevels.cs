namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>The Pic2Word level file: its levels, each a round of up to three pictures and their words.</summary>
public sealed class PicLevels
{
    public List<PicLevelConfig> levels = [];
}

/// <summary>One round: the elements whose pictures are joined to their words.</summary>
public sealed class PicLevelConfig
{
    public List<PicElementData> items = [];
}

/// <summary>One element: the pictures one card shows (stacked) and the word that names them.</summary>
public sealed class PicElementData
{
    public List<string> images = [];
    public string word = "";
}
