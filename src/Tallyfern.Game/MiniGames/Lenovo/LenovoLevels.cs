namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>The Lenovo level file: its levels, each a word, the pieces on the board and the places inside the target.</summary>
public sealed class LenovoLevels
{
    public List<LenovoLevelConfig> levels = [];
}

/// <summary>
/// One round: the word the target picture stands for, the pieces laid out on the board, and the answers, one per part
/// of the target at its place inside it (the first drawn lowest, the last on top).
/// </summary>
public sealed class LenovoLevelConfig
{
    public List<PieceImageData> pieces = [];
    public List<PieceImageData> answers = [];
    public string word = "";
}

/// <summary>A piece or an answer: its picture's name, its place, turn and size, and whether it can be picked up.</summary>
public sealed class PieceImageData
{
    public string image = "";
    public float x;
    public float y;
    public float rotation;
    public float scale;
    public int unDrag;
}
