using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home;

/// <summary>The Home scene's controller: the back key always closes the top dialog or asks to quit.</summary>
public sealed class HomeController : BaseController<HomeSceneContext>
{
    public override bool CanPopQuitDialog() => true;

    public override void Initialize()
    {
    }

    public override void Deinitialize()
    {
    }

    public override void WillLoad()
    {
    }

    public override void DidLoad() => SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
}
