using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// Puts a main scene's tutorials in place: the stage relay to the guide bus, the swipe hint, the first-level
/// tutorial on the word relay's object and the prop guides. The guides bound to a level come before
/// <see cref="RemoveAdGuide"/>, which may start on any level and would otherwise take their only round. Buttons are
/// looked up on <c>MainHud.instance</c> when a step runs; a guide whose target is missing logs and moves on.
/// </summary>
public static class MainSceneTutorials
{
    /// <summary>
    /// The guide manager asks guides in registration order and stops at the first that starts, so the guides
    /// bound to one level come before any that may start on every level; otherwise such a guide could take a
    /// level-bound guide's only chance.
    /// </summary>
    public static void Build(GameObject root, GameObject relay)
    {
        GuideDialogTemplates.Register(Runtime.Current);
        var guides = DialogKit.Child(root, "Tutorials");
        guides.AddComponent<GuideTrigger>();
        SwipeToFormAWordTemplate.Build(root);
        relay.AddComponent<FirstLevelTutorial>();
        guides.AddComponent<ChainLetterGuide>().pan = Pan.Pan.instance;
        guides.AddComponent<RemoveChainGuide>();
        guides.AddComponent<IllusoryGuide>();
        guides.AddComponent<RemoveUselessGuide>();
        guides.AddComponent<BigHintGuide>();
        guides.AddComponent<HintGuide>();
        guides.AddComponent<PostcardMissionGuide>();
        guides.AddComponent<RemoveAdGuide>();
        guides.AddComponent<OperationGuide>();
    }
}
