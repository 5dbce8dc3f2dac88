namespace Tallyfern.Game.Tests.Framework;

/// <summary>
/// Tests that count the objects a frame makes run alone, after the others: the runtime's own caches (casts, virtual
/// dispatch) are shared by the whole process, and another test's thread filling one can leave its next growth to
/// whichever thread comes next, which would be counted as the frame's.
/// </summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;
