using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>A row of the friends board: the friend's Facebook picture beside the rank, name, level and stars.</summary>
public sealed class LBfbRankPanel : Component
{
    const float PixelsPerUnit = 100;

    public Image? fbImage, baseObj;
    public GameObject?[] topRankBadge = [];
    public Text? rankText, userName, levelNumber, stars;
    /// <summary>The face of the player's own row.</summary>
    public Color highlighted = Color.white;
    public Sprite? invitedFriendPic;
    public string fbPicUrl = "/{0}/picture?type=large";
    public Button? button;
    LeaderboardUserData? m_lbdata;

    public LeaderboardUserData? Data => m_lbdata;

    public void UpdateWithData(LeaderboardUserData data)
    {
        m_lbdata = data;
        RankRow.ShowBadgeOf(topRankBadge, data.Rank);
        if (rankText != null) rankText.text = RankRow.Number(data.Rank);
        if (userName != null) userName.text = RankRow.NameLine(data);
        if (levelNumber != null) levelNumber.text = RankRow.Number(data.CurrentLevel);
        if (stars != null) stars.text = RankRow.Number(data.TotalStars);
        ShowPicture(data);
    }

    /// <summary>
    /// The player's own picture on the own row, a friend's cached one on theirs, else the friend's picture asked for
    /// by its graph address. An id that is not a Facebook id's form never becomes an address: the row shows the default picture.
    /// </summary>
    void ShowPicture(LeaderboardUserData data)
    {
        bool known = FacebookAccount.IsWellFormedId(data.FacebookId);
        string? address = known ? string.Format(CultureInfo.InvariantCulture, fbPicUrl, data.FacebookId) : null;
        var facebook = FacebookSDKManager.Instance;
        Texture? picture = null;
        if (RankRow.IsOwn(data))
        {
            if (baseObj != null) baseObj.color = highlighted;
            if (FacebookSdk.Current.IsLoggedIn) picture = facebook?.SelfPicTex;
        }
        else if (known) picture = facebook?.GetProfilePic(data.FacebookId);
        if (picture != null) Show(picture);
        else if (address == null) { if (fbImage != null) fbImage.sprite = invitedFriendPic; }
        else FacebookSdk.Current.Api(address, "GET", result =>
        {
            if (this != null && result.Error == null && result.Picture is { } answer && ReferenceEquals(m_lbdata, data))
                Show(FacebookSDKManager.ToTexture(answer, data.FacebookId));
        });
    }

    void Show(Texture picture)
    {
        if (fbImage != null) fbImage.sprite = Sprite.Create(picture, PixelsPerUnit);
    }

    public void ViewClanDelegate()
    {
        if (m_lbdata != null) LeaderboardsScreen.ViewClan(m_lbdata, transform.position);
    }
}
