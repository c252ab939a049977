/*
 * Builds the rows of the leaderboards in code and wires each one to the component that fills it.
 * PlayerRow, FriendRow and ClanRow each start from Card, add their row component, attach the
 * shared rank, name and stars parts, and make the whole card a button for the row's
 * ViewClanDelegate. Rows come back without data: their texts are empty and their medals hidden
 * until the component is given an entry. LeaderboardsScreenBuilder hands these methods to the
 * boards as row templates, and also calls PlayerRow directly for the player's own entry.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The row templates of the boards: the players' rows, the friends' rows with their pictures, and the clans' rows with their badges.</summary>
public static class LeaderboardRowBuilder
{
    /// <summary>
    /// The page builder also uses the height to reserve the space under the player and friend
    /// lists, so a change here moves those too.
    /// </summary>
    public const float RowWidth = 1000, RowHeight = 150;
    const float MedalSize = 112;
    static readonly TextStyle NameStyle = new("BoardName", 46, true, Palette.textDark);
    static readonly Color OwnFace = Palette.butter, OtherFace = Color.white;
    /// <summary>
    /// The order is a rule: index 0 is place 1, and Rank keeps it in the badge array that the rows
    /// index by place.
    /// </summary>
    static readonly string[] Medals = ["medal_gold", "medal_silver", "medal_bronze"];

    /// <summary>A row of the world or country board, or the own-entry panel under it.</summary>
    public static LBRankPanel PlayerRow(Transform parent)
    {
        var card = Card(parent, "LBRankPanel");
        var row = card.gameObject.AddComponent<LBRankPanel>();
        row.baseObj = card;
        row.highlighted = OwnFaceOf(card.transform);
        (row.topRankBadge, row.rankText, row.userName, row.levelNumber, row.stars) = PlayerTexts(card.transform, 170);
        row.button = RowButton(card, row.ViewClanDelegate);
        return row;
    }

    /// <summary>A row of the friends board: the rank, the friend's picture, then the name, level and stars.</summary>
    public static LBfbRankPanel FriendRow(Transform parent)
    {
        var card = Card(parent, "LBfbRankPanel");
        var row = card.gameObject.AddComponent<LBfbRankPanel>();
        row.baseObj = card;
        row.highlighted = OwnFace;
        row.invitedFriendPic = ArtKit.Ui("chat_avatar");
        row.fbImage = ShellUi.Picture(card.transform, "chat_avatar", 110, "FbImage");
        row.fbImage.rectTransform.Place(Left, Left, Centre, new Vector2(110, 110), new Vector2(220, 0));
        // Stays on show while LBfbRankPanel waits for a requested picture, since it sets no sprite
        // until the answer arrives.
        row.fbImage.sprite = row.invitedFriendPic;
        (row.topRankBadge, row.rankText, row.userName, row.levelNumber, row.stars) = PlayerTexts(card.transform, 292);
        row.button = RowButton(card, row.ViewClanDelegate);
        return row;
    }

    /// <summary>
    /// The name must start clear of what stands before it: 170 clears the medals, which end at 86 +
    /// 56 = 142, and 292 clears the friend's picture, which ends at 220 + 55 = 275.
    /// </summary>
    static (GameObject?[] badges, Text rank, Text name, Text level, Text stars) PlayerTexts(Transform card, float nameLeft)
    {
        var (badges, rank) = Rank(card);
        return (badges, rank, Name(card, nameLeft), Level(card), Stars(card));
    }

    /// <summary>
    /// LBRankPanel.updateScrollObject replaces this listener when it fills a row, but
    /// UpdateWithData leaves it alone, so friend rows and the player's own entry depend on the one
    /// added here.
    /// </summary>
    static Button RowButton(Image card, Action onPress)
    {
        var button = card.gameObject.AddComponent<Button>();
        button.pressedScale = 0.98f;
        button.onClick.AddListener(onPress);
        return button;
    }

    /// <summary>A row of the clan board: the rank, the clan's badge and name, and its stars.</summary>
    public static ClanLBRankPanel ClanRow(Transform parent)
    {
        var card = Card(parent, "ClanLBRankPanel");
        var row = card.gameObject.AddComponent<ClanLBRankPanel>();
        row.baseObj = card;
        row.highlighted = OwnFace;
        row.nonhighlighted = OtherFace;
        (row.topRankBadge, row.rankText) = Rank(card.transform);
        row.badgeImg = ShellUi.Picture(card.transform, ClanIconsSO.BadgePrefix + "1", 116, "BadgeImg");
        row.badgeImg.rectTransform.Place(Left, Left, Centre, new Vector2(116, 116), new Vector2(220, 0));
        row.clanNameTxt = Name(card.transform, 292);
        // A clan row has no level column, so its name may run up to 260 from the right edge
        // instead of 400; the stars end 24 + 220 = 244 from it.
        row.clanNameTxt.rectTransform.offsetMax = new Vector2(-260, -10);
        row.scoreTxt = Stars(card.transform);
        row.button = RowButton(card, row.ViewClanDelegate);
        return row;
    }

    static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f), Centre = new(0.5f);

    static Image Card(Transform parent, string name)
    {
        var card = MainUiParts.Card(parent, new Vector2(RowWidth, RowHeight), name);
        card.color = OtherFace;
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        return card;
    }

    /// <summary>The golden face of the player's own row, over the card and under its texts.</summary>
    static GameObject OwnFaceOf(Transform card)
    {
        var outline = MainUiParts.Card(card, new Vector2(RowWidth, RowHeight), "Highlighted");
        outline.rectTransform.Stretch();
        outline.color = OwnFace;
        // Presses have to reach the card beneath, which carries the button.
        outline.raycastTarget = false;
        outline.transform.SetAsFirstSibling();
        outline.gameObject.SetActive(false);
        return outline.gameObject;
    }

    /// <summary>The gold, silver and bronze medals of places 1 to 3 behind the rank's number.</summary>
    static (GameObject?[] badges, Text rank) Rank(Transform card)
    {
        var badges = new GameObject?[Medals.Length];
        for (int i = 0; i < badges.Length; i++)
        {
            var medal = ShellUi.Picture(card, Medals[i], MedalSize, "TopRankBadge" + (i + 1));
            medal.rectTransform.Place(Left, Left, Centre, new Vector2(MedalSize, MedalSize), new Vector2(86, 0));
            medal.gameObject.SetActive(false);
            badges[i] = medal.gameObject;
        }
        // Created after the medals so that the number is drawn over them.
        var rank = ShellUi.Label(card, "", TypeScale.Heading, name: "RankText");
        rank.rectTransform.Place(Left, Left, Centre, new Vector2(140, 100), new Vector2(86, 0));
        return (badges, rank);
    }

    static Text Name(Transform card, float left)
    {
        var name = ShellUi.Label(card, "", NameStyle, TextAnchor.MiddleLeft, name: "UserName");
        // The 400 left free on the right holds the stars and the level, whose group reaches 300 +
        // 75 = 375 from the edge.
        name.rectTransform.Stretch(left, 10, 400, 10);
        return name;
    }

    static Text Level(Transform card)
    {
        var group = UI.CreateObject("Level", card);
        ((RectTransform)group.transform).Place(Right, Right, Centre, new Vector2(150, 120), new Vector2(-300, 0));
        var caption = ShellUi.Localized(group.transform, "strLbLevel", TypeScale.Caption, name: "Caption");
        caption.TextObj!.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 40), Vector2.Zero);
        var number = ShellUi.Label(group.transform, "", TypeScale.Heading, name: "LevelNumber");
        // The caption takes the top 40 of the group's 120 and the number the bottom 4 + 74 = 78,
        // which leaves 2 between them.
        number.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(150, 74), new Vector2(0, 4));
        return number;
    }

    static Text Stars(Transform card)
    {
        var group = UI.CreateObject("Stars", card);
        ((RectTransform)group.transform).Place(Right, Right, Right, new Vector2(220, 120), new Vector2(-24, 0));
        var star = ShellUi.Picture(group.transform, "star", 70, "Star");
        star.rectTransform.Place(Left, Left, Left, new Vector2(70, 70), Vector2.Zero);
        var number = ShellUi.Label(group.transform, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "StarsNumber");
        // Starts 10 past the 70-wide star.
        number.rectTransform.Stretch(80, 10, 0, 10);
        return number;
    }
}
