using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>The reward templates; registered on first use, so any scene can grant without setting them up.</summary>
public static class RewardTemplates
{
    public static void Register(TemplateRegistry registry)
    {
        registry.Register(AddCreditsAction.TemplatePath, new AddCreditsActionTemplate());
        registry.Register(AddLandingRewardAction.TemplatePath, new AddLandingRewardTemplate());
    }

    public static void EnsureRegistered()
    {
        var registry = Runtime.Current.Templates;
        if (!registry.Exists(AddCreditsAction.TemplatePath) || !registry.Exists(AddLandingRewardAction.TemplatePath)) Register(registry);
    }
}
