using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>The eight medals of the wall on show, each with its goal and how far the player is ("Done" once reached).</summary>
public sealed class MedalRuleDialog : DialogBase
{
    public const string TemplateName = "MedalRuleDialog";
    public const string Finished = "Done";

    public Text?[] nameTexts = new Text?[GrowthMedalWall.MedalCount];
    public Text?[] messageTexts = new Text?[GrowthMedalWall.MedalCount];
    public Text?[] progressTexts = new Text?[GrowthMedalWall.MedalCount];
    public Image?[] progressImages = new Image?[GrowthMedalWall.MedalCount];
    public Image?[] icons = new Image?[GrowthMedalWall.MedalCount];
    public float progressWidth = 300f;
    public Button? closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var missions = GrowthMedalWall.Instance?.MedalMissions ?? [];
        for (int i = 0; i < missions.Count && i < GrowthMedalWall.MedalCount; i++)
        {
            var m = missions[i];
            if (nameTexts[i].IsAlive()) nameTexts[i]!.Content = m.name;
            if (messageTexts[i].IsAlive()) messageTexts[i]!.Content = m.message;
            if (progressTexts[i].IsAlive())
                progressTexts[i]!.Content = m.IsReached ? Finished
                    : Math.Max(0, m.currentValue).ToString(CultureInfo.InvariantCulture) + " / " + m.hopeValue.ToString(CultureInfo.InvariantCulture);
            if (progressImages[i]?.RectTransform is { } bar)
            {
                // The bar is a pill: narrower than its own height its round ends would spill left of the track, so
                // it starts at a full circle, and shows nothing while there is no progress at all.
                float width = m.Progress * progressWidth;
                bar.SizeDelta = new Vector2(MathF.Max(width, bar.SizeDelta.Y), bar.SizeDelta.Y);
                bar.GameObject.SetActive(width > 0f);
            }
            if (icons[i].IsAlive()) icons[i]!.Sprite = m.icon;
        }
        closeButton?.OnClick.AddListener(CloseAnimated);
    }

    private void CloseAnimated() => Close(true, true);

    public override Sequence? GetShowAnimation() => null;

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(CloseAnimated);
        base.Dispose();
    }
}
