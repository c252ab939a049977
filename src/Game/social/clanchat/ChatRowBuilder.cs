/*
 * Assembles chat rows that hold no message yet. Make picks the layout by kind: Message builds both
 * bubble kinds here, and ChatCardBuilder builds the rest. Message and Avatar store the texts and
 * images they create in the fields of ChatMessagePanel, whose FillDetail writes a message into
 * them at each bind. The bubble's insets come from the constants ChatRowHeights measures with, so
 * layout and measuring must change together.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using static Bistro.Game.Social.ChatRowHeights;

namespace Bistro.Game.Social;

/// <summary>Builds the chat's row objects, one template per kind, under the list's content.</summary>
public static class ChatRowBuilder
{
    /// <summary>
    /// Others' bubbles start right of the avatar: 30 + 96 + 14 = 140.
    /// </summary>
    const float Side = 30, AvatarSize = 96, BubbleLeft = Side + AvatarSize + 14;
    static readonly Vector2 TopLeft = new(0, 1), TopRight = Vector2.One, Centre = new(0.5f);

    /// <summary>The member colours a sender's initial sits on, picked by the sender's id.</summary>
    static readonly Color[] AvatarColors = [Palette.blueberry, Palette.tomato, Palette.basil, Palette.plum, Palette.tangerine, Palette.mint];

    public static ChatRowView Make(ChatRowKind kind, Transform content)
    {
        var root = UI.CreateObject(kind + "Row", content);
        ChatRowView row = kind switch
        {
            ChatRowKind.OwnMessage => Message(root, own: true),
            ChatRowKind.OtherMessage => Message(root, own: false),
            ChatRowKind.LifeRequest => ChatCardBuilder.LifeRequest(root),
            ChatRowKind.JoinRequest => ChatCardBuilder.JoinRequest(root),
            ChatRowKind.Announcement => ChatCardBuilder.Notice(root, announcement: true),
            _ => ChatCardBuilder.Notice(root, announcement: false),
        };
        // ChatList.Release chooses the pool by this value, so a wrong kind would hand the row to
        // entries of another layout.
        row.Kind = kind;
        return row;
    }

    /// <summary>
    /// The cast to uint keeps a negative hash from giving a negative index. For the id "a" the hash
    /// is 17 * 31 + 97 = 624, and 624 % 6 = 0 picks blueberry.
    /// </summary>
    public static Color AvatarColor(string senderId) => AvatarColors[(int)((uint)StableHash(senderId) % AvatarColors.Length)];

    /// <summary>
    /// Computed by hand because string.GetHashCode differs between runs of .NET, which would change
    /// a sender's colour at each start.
    /// </summary>
    static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text) hash = hash * 31 + c;
        return hash;
    }

    static ChatMessagePanel Message(GameObject root, bool own)
    {
        var row = root.AddComponent<ChatMessagePanel>();
        row.own = own;
        var bubble = ShellUi.Sliced(root.transform, own ? "chat_bubble_own" : "chat_bubble_other", new Vector2(MinBubbleWidth, 160), "Bubble");
        var corner = own ? TopRight : TopLeft;
        // Anchors and pivot share the top corner, so the bubble grows inward and down when
        // ChatMessagePanel sizes it to its entry; the size given here only lasts until then.
        bubble.rectTransform.Place(corner, corner, corner, new Vector2(MinBubbleWidth, 160), new Vector2(own ? -Side : BubbleLeft, 0));
        row.topPanel = bubble;
        if (!own) Avatar(root.transform, row);

        var name = ShellUi.Label(bubble.transform, "", TypeScale.Label, TextAnchor.MiddleLeft, own ? Palette.basilDark : Palette.wood, "PlayerName");
        name.rectTransform.Place(TopLeft, TopRight, new Vector2(0.5f, 1), new Vector2(-2 * BubblePadX, NameHeight), new Vector2(0, -BubblePadTop));
        row.playerNameText = name;

        var message = DefaultControls.CreateText(bubble.transform, "", MessageStyle.size, "Message");
        message.color = Palette.textDark;
        message.alignment = TextAnchor.UpperLeft;
        message.horizontalOverflow = Text.HorizontalWrapMode.Wrap;
        message.raycastTarget = false;
        // Leaves out 18 + 44 = 62 above and 36 + 14 = 50 below, together the 112 that
        // MeasureMessage adds to the text's height.
        message.rectTransform.Stretch(BubblePadX, AgeHeight + BubblePadBottom, BubblePadX, BubblePadTop + NameHeight);
        row.messageText = message;

        var sticker = ShellUi.Picture(bubble.transform, "sticker_yum", StickerSize, "Sticker");
        sticker.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(StickerSize, StickerSize), new Vector2(0, -BubblePadTop - NameHeight));
        row.stickerImage = sticker;

        var age = ShellUi.Label(bubble.transform, "", TypeScale.Caption, TextAnchor.MiddleRight, name: "Age");
        age.rectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * BubblePadX, AgeHeight), new Vector2(0, BubblePadBottom));
        row.elapsedTimer = age.gameObject.AddComponent<CountUpTimer>();
        row.elapsedTimer.timerTxt = age;
        return row;
    }

    /// <summary>
    /// Only others' rows get one; in own rows avatarImage and initialText stay null, which
    /// FillDetail allows for.
    /// </summary>
    static void Avatar(Transform root, ChatMessagePanel row)
    {
        var disc = ShellUi.Picture(root, "chat_avatar", AvatarSize, "Avatar");
        disc.rectTransform.Place(TopLeft, TopLeft, TopLeft, new Vector2(AvatarSize, AvatarSize), new Vector2(Side, -6));
        row.avatarImage = disc;
        var initial = ShellUi.Label(disc.transform, "", TypeScale.Heading, color: Palette.textLight, name: "Initial");
        KitTextFills.Outlined(initial, 2).rectTransform.Stretch(0, 6, 0, 0);
        row.initialText = initial;
    }
}
