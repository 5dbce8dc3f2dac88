using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// One row of a league's list: place (a crown for the podium), picture in its frame, name, stars of the week, total
/// stars, the coins the top ten are shown to win, and how many places the player moved since the kept snapshot. The
/// inner view is what the entry and rank animations move and fade; the row itself keeps its place in the list.
/// Names are other players' free text and show literally.
/// </summary>
public sealed class RankingListItem : Behaviour
{
    public static readonly Color UpColor = Color.Hex("#197508");
    public static readonly Color DownColor = Color.Hex("#8A0320");

    public Image? ranking_1, ranking_2, ranking_3;
    public Text? rankingText, nameText, countText, levelsText;
    public GameObject? allStars;
    public Image? headPortrait;
    public Sprite? normalHeadTexture;
    public Image? frame;

    /// <summary>0 any other place, 1 to 3 the podium's.</summary>
    public Sprite?[] headFrames = new Sprite?[4];

    public Image? rankingBg;
    public Sprite? normalBgSprite, myItemBgSprite, lastWinnerItemBgSprite;
    public Image? rankChangeImage;
    public Text? rankChangeText;

    /// <summary>0 down, 1 up.</summary>
    public Sprite?[] rankChangeSprites = new Sprite?[2];

    public Image? rewardImage;
    public Text? rewardText;
    public RectTransform? itemView;
    public CanvasGroup? itemViewGroup;

    /// <summary>The place this row shows.</summary>
    public int Place { get; private set; }

    /// <summary>The user id this row shows.</summary>
    public string UserId { get; private set; } = "";

    public bool IsOwn { get; private set; }

    public RectTransform? ItemView => itemView;

    public Text? RankingText => rankingText;

    public void Init(int place, string? picture, string name, int stars, int totalStars, int change, bool isOwn, int league, bool isLastWinner,
        string userId = "")
    {
        UserId = userId;
        IsOwn = isOwn;
        if (nameText.IsAlive()) nameText!.Content = name ?? "";
        if (countText.IsAlive()) countText!.Content = stars.ToString(CultureInfo.InvariantCulture);
        if (levelsText.IsAlive()) levelsText!.Content = totalStars.ToString(CultureInfo.InvariantCulture);
        allStars?.SetActive(totalStars > 0);
        int reward = LeagueRules.GetRewardNumber(league, place);
        if (rewardImage.IsAlive()) rewardImage!.GameObject.SetActive(reward > 0);
        if (reward > 0 && rewardText.IsAlive()) rewardText!.Content = "+" + reward.ToString(CultureInfo.InvariantCulture);
        if (headPortrait.IsAlive()) AvatarPicture.Show(headPortrait!, picture, normalHeadTexture, this);
        UpdateRanking(place);
        ShowChange(change);
        if (rankingBg.IsAlive()) rankingBg!.Sprite = isOwn ? myItemBgSprite : isLastWinner ? lastWinnerItemBgSprite : normalBgSprite;
        if (itemViewGroup.IsAlive()) itemViewGroup!.Alpha = 1f;
        if (itemView.IsAlive())
        {
            itemView!.AnchoredPosition = System.Numerics.Vector2.Zero;
            itemView.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>Renumbers the row; a negative place changes nothing.</summary>
    public void UpdateRanking(int place)
    {
        if (place < 0) return;
        Place = place;
        var crown = place switch { 1 => ranking_1, 2 => ranking_2, 3 => ranking_3, _ => null };
        ranking_1?.GameObject.SetActive(crown == ranking_1 && crown is not null);
        ranking_2?.GameObject.SetActive(crown == ranking_2 && crown is not null);
        ranking_3?.GameObject.SetActive(crown == ranking_3 && crown is not null);
        if (rankingText.IsAlive())
        {
            // The podium's crowns carry the place; the number shows for everyone else.
            rankingText!.GameObject.SetActive(crown is null);
            rankingText.Content = place.ToString(CultureInfo.InvariantCulture);
        }
        if (frame.IsAlive()) frame!.Sprite = headFrames[place is >= 1 and <= 3 ? place : 0];
    }

    public void SetMyItemBg()
    {
        if (rankingBg.IsAlive()) rankingBg!.Sprite = myItemBgSprite;
    }

    public void SetOpacity(float alpha)
    {
        if (itemViewGroup.IsAlive()) itemViewGroup!.Alpha = alpha;
    }

    /// <summary>Stops what the row runs: its picture's load and its view's tweens.</summary>
    public void DisPose()
    {
        StopAllRoutines();
        if (itemView.IsAlive()) Tweens.Kill(itemView!);
    }

    private void ShowChange(int change)
    {
        bool shown = change != 0;
        rankChangeImage?.GameObject.SetActive(shown);
        rankChangeText?.GameObject.SetActive(shown);
        if (!shown) return;
        if (rankChangeImage.IsAlive()) rankChangeImage!.Sprite = rankChangeSprites[change > 0 ? 1 : 0];
        if (rankChangeText.IsAlive())
        {
            rankChangeText!.Content = Math.Abs((long)change).ToString(CultureInfo.InvariantCulture);
            rankChangeText.Color = change > 0 ? UpColor : DownColor;
        }
    }
}
