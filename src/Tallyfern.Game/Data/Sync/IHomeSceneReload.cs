namespace Tallyfern.Game.Data.Sync;

/// <summary>The home scene reload a finished cloud restore asks for.</summary>
public interface IHomeSceneReload
{
    void RetryHomeScene(bool withTransition);
}
