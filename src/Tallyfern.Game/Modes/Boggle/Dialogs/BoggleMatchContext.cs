using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>The match dialog's own context type; the openers pass a plain context with the open sound off instead.</summary>
public sealed class BoggleMatchContext : DialogContextBase
{
}
