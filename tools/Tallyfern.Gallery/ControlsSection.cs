/*
 * Fills one card with buttons, toggles and a slider that respond to input. Listeners write
 * straight into labels created beside them, and the click count lives in a captured local, so each
 * built card counts for itself.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Buttons (live, disabled, and under a group that forbids interaction), a toggle group and a slider.</summary>
internal static class ControlsSection
{
    public static void Build(RectTransform card)
    {
        var counter = Widgets.Label(card, "Clicked 0 times", new Vector2(300, 50), new Vector2(330, -45), 30f);
        int clicks = 0;
        var live = Widgets.Button(card, "Press me", new Vector2(240, 90), new Vector2(-340, 45), Widgets.Accent);
        live.OnClick.AddListener(() => counter.Content = string.Create(CultureInfo.InvariantCulture, $"Clicked {++clicks} times"));
        Widgets.Button(card, "Disabled", new Vector2(240, 90), new Vector2(-80, 45), Widgets.Accent).Interactable = false;

        var locked = Widgets.Element(card, "locked group", new Vector2(240, 90), new Vector2(180, 45));
        // The button inside stays interactable itself; the group above it is what blocks it,
        // unlike the disabled one.
        locked.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Widgets.Button(locked, "In group", new Vector2(240, 90), Vector2.Zero, Widgets.Warm);

        var group = card.GameObject.AddComponent<ToggleGroup>();
        string[] names = ["Easy", "Normal", "Hard"];
        // The shared group lets one toggle be on at a time; i == 1 starts with Normal.
        for (int i = 0; i < names.Length; i++)
            Widgets.Toggle(card, names[i], new Vector2(-360 + 190 * i, -45), group).IsOn = i == 1;

        var track = Widgets.Box(card, "slider", new Vector2(420, 24), new Vector2(-180, -115), Widgets.Muted.WithAlpha(0.4f), 12);
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = Widgets.Box(track.Transform, "fill", Vector2.Zero, Vector2.Zero, Widgets.Mint, 12).RectTransform!;
        fill.SizeDelta = Vector2.Zero;
        var handle = Widgets.Box(track.Transform, "handle", new Vector2(44, 44), Vector2.Zero, Widgets.Ink, 22).RectTransform!;
        // The slider stretches the handle over the track's height, so 20 is added to 24 and gives
        // 44, as wide as it is high.
        handle.SizeDelta = new Vector2(44, 20);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var value = Widgets.Label(card, "", new Vector2(200, 50), new Vector2(150, -115), 30f, TextAnchor.MiddleLeft);
        slider.OnValueChanged.AddListener(v => value.Content = string.Create(CultureInfo.InvariantCulture, $"Volume {v:0.00}"));
        // Set after the listener is added, so the empty label gets its first text, "Volume 0.65".
        slider.Value = 0.65f;
    }
}
