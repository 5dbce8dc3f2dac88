using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>One team of a list (recommended or found): badge, name and members; the row and its button open the team's info.</summary>
public sealed class TeamsListItem : Behaviour
{
    public Image? icon;
    public Text? nameText, membersText;
    public Button? joinButton, itemButton;
    public Action? action;
    public TeamInfo? info;
    public float iconSize = 100f;

    public void Init(TeamInfo team, Action? onClick)
    {
        action = onClick;
        info = team;
        FitIcon();
        if (nameText is not null) nameText.Content = team.Name;
        if (membersText is not null) membersText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", team.MemberCount, team.MemberLimit);
        joinButton?.OnClick.RemoveAllListeners();
        itemButton?.OnClick.RemoveAllListeners();
        joinButton?.OnClick.AddListener(OnClicked);
        itemButton?.OnClick.AddListener(OnClicked);
    }

    /// <summary>The badge at its picture's own size, shrunk so its larger side is at most <see cref="iconSize"/>; never enlarged.</summary>
    public void FitIcon()
    {
        if (icon?.Sprite is not { } sprite || icon.RectTransform is not { } rt) return;
        float w = sprite.Region.Width, h = sprite.Region.Height;
        float larger = MathF.Max(w, h);
        if (larger <= 0f) return;
        float scale = MathF.Min(1f, iconSize / larger);
        rt.SizeDelta = new System.Numerics.Vector2(w * scale, h * scale);
    }

    private void OnClicked()
    {
        action?.Invoke();
        if (info is not null) DialogManager.ShowDialog(TeamDialogNames.TeamInfo, new TeamContext(info));
    }

    protected override void OnDestroy()
    {
        joinButton?.OnClick.RemoveAllListeners();
        itemButton?.OnClick.RemoveAllListeners();
    }
}
