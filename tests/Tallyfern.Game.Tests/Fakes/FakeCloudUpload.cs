using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>An upload on pause and quit that only tells the test.</summary>
public sealed class FakeCloudUpload(Action post) : ICloudUpload
{
    public void PostLocalData() => post();
}
