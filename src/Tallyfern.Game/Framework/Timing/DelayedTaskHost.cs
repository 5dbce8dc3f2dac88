using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>The persistent object that runs delayed tasks whose own host is gone.</summary>
public sealed class DelayedTaskHost : Singleton<DelayedTaskHost>
{
    public static DelayedTaskHost Instance
    {
        get
        {
            Prepare();
            return Existing!;
        }
    }
}
