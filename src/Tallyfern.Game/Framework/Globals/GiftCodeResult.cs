namespace Tallyfern.Game.Framework.Globals;

/// <summary>A gift-code verification reply: its status, message and the coins it grants.</summary>
public sealed class GiftCodeResult
{
    public GiftCodeStatus status { get; init; }
    public string message { get; init; } = "";
    public int diamond { get; init; }
}
