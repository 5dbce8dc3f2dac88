using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Data.Sync;

/// <summary>The upload on pause and quit: the cloud sync's own.</summary>
public sealed class CloudUpload : ICloudUpload
{
    public void PostLocalData() => SynchronizeScr.Instance.PostLocalData();
}
