/*
 * Draws one medal mission into a cell of the medal wall. UpdateData works out the progress once
 * and lets it choose between the lit and the greyed look. Both branches set the same switches and
 * tint, so a cell filled again for another mission keeps nothing of the former state.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>A cell of the medal wall: the medal lit with the day it was reached, or greyed with its progress.</summary>
public sealed class Growth_Wall_Item : Behaviour
{
    public Image? icon;
    public Text? nameText, messageText, progressText, timeText;
    public Slider? progressBar;
    public Image?[] lights = [];
    public GameObject? iconParticle, starParticle;

    /// <summary>The medal picture's size against its own: the pictures' scale in the cell.</summary>
    public float iconScale = 0.35f;

    /// <summary>The tint of a medal not reached yet.</summary>
    public Color lockedColor = new(0.45f, 0.45f, 0.45f, 1f);

    public void UpdateData(MedalMission mission)
    {
        if (nameText.IsAlive()) nameText!.Content = mission.name;
        if (messageText.IsAlive()) messageText!.Content = mission.message;
        if (timeText.IsAlive()) timeText!.Content = mission.unlockTime;
        // A goal of 0 or less reads as 1, so such a medal shows as reached; 30 of 40 gives 0.75.
        float p = mission.Progress;
        bool reached = p >= 1f;
        if (reached)
        {
            // A reached medal with no stored day still carries the text "null", written above, so
            // the label is hidden.
            timeText?.GameObject.SetActive(mission.unlockTime != MedalMission.NotUnlocked);
            if (icon.IsAlive()) icon!.Color = Color.White;
            progressText?.GameObject.SetActive(false);
            progressBar?.GameObject.SetActive(false);
        }
        else
        {
            if (progressText.IsAlive())
            {
                progressText!.GameObject.SetActive(true);
                // A negative count shows as 0: −1 of 50 reads "0 / 50".
                progressText.Content = Math.Max(0, mission.currentValue).ToString(CultureInfo.InvariantCulture) + " / " +
                                       mission.hopeValue.ToString(CultureInfo.InvariantCulture);
            }
            timeText?.GameObject.SetActive(false);
            if (icon.IsAlive()) icon!.Color = lockedColor;
            progressBar?.GameObject.SetActive(true);
        }
        foreach (var light in lights) light?.GameObject.SetActive(reached);
        iconParticle?.SetActive(reached);
        starParticle?.SetActive(reached);
        if (progressBar.IsAlive()) progressBar!.Value = p;
        if (icon.IsAlive())
        {
            icon!.Sprite = mission.icon;
            // A picture of 200 by 100 at 0.35 takes 70 by 35; without a picture the slot keeps its
            // former size.
            if (mission.icon is { } sprite && icon.RectTransform is { } rt) rt.SizeDelta = sprite.Size * iconScale;
        }
    }
}
