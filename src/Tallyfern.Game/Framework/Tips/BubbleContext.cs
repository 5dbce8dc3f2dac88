using System.Numerics;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>What a speech bubble says and where its pointer goes (a world position).</summary>
public sealed class BubbleContext : DialogContextBase
{
    public BubbleContext(BubbleType type, Vector3 position, string message, BubbleAdaptation? adaptation = null, bool? active = null)
    {
        EBubbleType = type;
        Pos = position;
        Message = message ?? "";
        EAdaptation = adaptation;
        Active = active;
        playOpenSound = true;
    }

    public BubbleType EBubbleType { get; }

    public Vector3 Pos { get; }

    public string Message { get; }

    public BubbleAdaptation? EAdaptation { get; }

    /// <summary>When given, the bubble is only set to this state and left unseen (scale 0), not popped in.</summary>
    public bool? Active { get; }

    /// <summary>The message is the game's own text with colour, size and bold marks (never text from elsewhere).</summary>
    public bool Markup { get; init; }
}
