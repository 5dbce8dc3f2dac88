/*
 * Shows a single league medal and explains it when tapped. Init stores the league and placing,
 * then picks sprites and switches the lock, tick and count to match; a later tap builds its rule
 * text from those stored values. Sprites and child objects must be assigned before Init, which
 * skips missing images.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>
/// One league medal of the growth page: the league's badge on its placing's plate and how often it was won, or a
/// locked placeholder for a league without any. A tap explains the medal in a bubble.
/// </summary>
public sealed class Growth_League_Item : Behaviour
{
    /// <summary>
    /// The arguments are colour, placing and league name. TopHundredRule takes only colour and
    /// league name, so {1} means something different in each.
    /// </summary>
    public const string TopPlaceRule = "Reach Top <color={0}><size=42><b>{1}</b></size></color> in the {2} \nLeague.";
    public const string TopHundredRule = "Reach Top 100 in the <color={0}><size=42><b>{1}</b></size></color> \nLeague.";

    public Text? countText;
    public Image? leagueImage, levelBg;
    public GameObject? countBg;
    public Image?[] masks = [];
    public Image? tick;
    public GameObject? particle;
    public Sprite?[] leagueSprites = new Sprite?[5];
    public Sprite?[] levelSprites = new Sprite?[4];
    public Button? iconButton;

    public int leagueLevel = 1;
    public int rankLevel = 4;

    public bool IsLocked { get; private set; }

    /// <summary>
    /// The button must be assigned before Start runs, or taps are never connected.
    /// </summary>
    protected override void Start() => iconButton?.OnClick.AddListener(OnIconClicked);

    protected override void OnDestroy() => iconButton?.OnClick.RemoveListener(OnIconClicked);

    public void Init(LeagueMedalInfo medal, bool locked)
    {
        leagueLevel = medal.leagueLevel;
        rankLevel = medal.level;
        IsLocked = locked;
        bool counted = medal.count > 0;
        if (countText.IsAlive()) countText!.Content = counted ? "x " + medal.count.ToString(CultureInfo.InvariantCulture) : "";
        countBg?.SetActive(counted);
        // Clamped before indexing, so a league of 0 shows the first badge instead of throwing.
        if (leagueImage.IsAlive()) leagueImage!.Sprite = leagueSprites[Math.Clamp(leagueLevel, 1, leagueSprites.Length) - 1];
        if (levelBg.IsAlive()) levelBg!.Sprite = levelSprites[Math.Clamp(rankLevel, 1, levelSprites.Length) - 1];
        // Only the first mask takes the plate's shape, and only for placing 4.
        if (rankLevel == 4 && masks.Length > 0 && masks[0].IsAlive()) masks[0]!.Sprite = levelSprites[3];
        foreach (var mask in masks) mask?.GameObject.SetActive(locked);
        tick?.GameObject.SetActive(!locked);
        particle?.SetActive(!locked);
    }

    /// <summary>The bubble's text: which placing in which league wins this medal.</summary>
    public static string RuleText(int league, int placing)
    {
        var (colour, name) = league switch
        {
            2 => ("#2e5c68", "Bronze"),
            3 => ("#65727a", "Silver"),
            4 => ("#ed9d28", "Gold"),
            5 => ("#750383", "Diamond"),
            _ => ("#2e4456", "Iron"),
        };
        // Placings outside 1 to 3 get the Top 100 text: league 4 with placing 2 reads "Top 2 in
        // the Gold", placing 4 "Top 100 in the Gold".
        return placing is >= 1 and <= 3
            ? string.Format(CultureInfo.InvariantCulture, TopPlaceRule, colour, placing, name)
            : string.Format(CultureInfo.InvariantCulture, TopHundredRule, colour, name);
    }

    private void OnIconClicked()
    {
        if (!DialogManager.HasTemplate(BubbleDialog.TemplateName) || iconButton is null) return;
        // One world unit above the button, so the bubble does not start at its centre.
        var at = iconButton.Transform.Position + new Vector3(0f, 1f, 0f);
        DialogManager.ShowDialog(BubbleDialog.TemplateName,
            new BubbleContext(BubbleType.Down, at, RuleText(leagueLevel, rankLevel), BubbleAdaptation.Horizontal) { Markup = true }, DialogShowMode.kStack);
    }
}
