namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>The context of the rank-up notice: a message, and itself as its data.</summary>
public sealed class RankingUpContext : DialogContext<RankingUpContext>
{
    public RankingUpContext(string message)
    {
        Message = message ?? "";
        AttachedData = this;
    }

    public string Message { get; set; }
}
