using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>One kind of in-scene transition and the template it is made from.</summary>
public readonly record struct TransitionEntry(TransitionKind type, string transition);
