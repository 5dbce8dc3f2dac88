namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The home page's mission collect animation after a level that added mission progress: word pictures or
/// postcards fly into the mission entry, which then commits the progress. Its template
/// (<see cref="HomeWidgets.MissionCollect"/>) carries a component with this face.
/// </summary>
public interface IMissionCollectAnim
{
    /// <summary>The postcard mission's postcards, <paramref name="progress"/> of them (the controller waits 2.7 + 1.4 × progress s).</summary>
    void MissionPosterShowAnim(int progress);

    /// <summary>Any other mission's word pictures (the controller waits 4 s).</summary>
    void MissionWordCollectAnim(int progress);

    void KillTweener();
}
