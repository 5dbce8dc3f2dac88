using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>One achievement medal of the wall: its name and goal, the progress towards it and the day it was reached.</summary>
public sealed class MedalMission
{
    public const string NotUnlocked = "null";

    public string name = "";
    public string message = "";
    public int hopeValue;
    public int currentValue;

    /// <summary>"year.month.day", or "null" while not reached.</summary>
    public string unlockTime = NotUnlocked;

    public Sprite? icon;

    /// <summary>The share of the goal reached, at most 1.</summary>
    public float Progress => hopeValue <= 0 ? 1f : MathF.Min((float)currentValue / hopeValue, 1f);

    public bool IsReached => Progress >= 1f;
}
