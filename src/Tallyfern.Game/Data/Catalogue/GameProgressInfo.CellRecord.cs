namespace Tallyfern.Game.Data.Catalogue;

public sealed partial class GameProgressInfo
{
    /// <summary>How one answer cell was shown.</summary>
    public sealed class CellRecord
    {
        public ShowType type;
    }
}
