namespace Tallyfern.Game.Framework.Startup;

/// <summary>The upload of a logged-in player's local progress that pausing and quitting ask for.</summary>
public interface ICloudUpload
{
    void PostLocalData();
}
