using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// The sizes of the chat's rows. A text bubble is as wide as its longest line, up to <see cref="MaxTextWidth"/>, and as
/// tall as its wrapped text with the name above and the age below; the other rows have fixed heights.
/// </summary>
public sealed class ChatRowHeights
{
    public const float MaxTextWidth = 640, MinBubbleWidth = 300, BubblePadX = 34;
    public const float NameHeight = 44, AgeHeight = 36, BubblePadTop = 18, BubblePadBottom = 14, StickerSize = 190;
    public const float LifeRequestHeight = 210, JoinRequestHeight = 190, NoticeHeight = 64, AnnouncementHeight = 86;
    public static readonly TextStyle MessageStyle = TypeScale.Body;

    readonly Text measure;

    /// <summary>Measures with a hidden text of the bubbles' style under <paramref name="parent"/>.</summary>
    public ChatRowHeights(Transform parent)
    {
        measure = DefaultControls.CreateText(parent, "", MessageStyle.size, "MessageMeasure");
        measure.horizontalOverflow = Text.HorizontalWrapMode.Wrap;
        measure.color = Color.clear;
        measure.raycastTarget = false;
        measure.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(MaxTextWidth, 10), Vector2.Zero);
    }

    /// <summary>Gives the entry its height, and a message its bubble's width.</summary>
    public void Measure(ChatEntry entry)
    {
        switch (entry.Kind)
        {
            case ChatRowKind.OwnMessage or ChatRowKind.OtherMessage:
                MeasureMessage(entry);
                break;
            case ChatRowKind.LifeRequest: entry.Height = LifeRequestHeight; break;
            case ChatRowKind.JoinRequest: entry.Height = JoinRequestHeight; break;
            case ChatRowKind.Announcement: entry.Height = AnnouncementHeight; break;
            default: entry.Height = NoticeHeight; break;
        }
    }

    void MeasureMessage(ChatEntry entry)
    {
        float chrome = BubblePadTop + NameHeight + AgeHeight + BubblePadBottom;
        if (ChatStickers.PictureFor(entry.Message.m_message) != null)
        {
            entry.Width = StickerSize + 2 * BubblePadX;
            entry.Height = chrome + StickerSize;
            return;
        }
        measure.text = Text.Escape(entry.Message.m_message);
        float lineHeight = MessageStyle.size * 1.2f;
        float textHeight = MathF.Max(lineHeight, measure.preferredHeight);
        float textWidth = MathF.Min(MaxTextWidth, measure.preferredWidth);
        entry.Width = MathF.Max(MinBubbleWidth, textWidth + 2 * BubblePadX);
        entry.Height = chrome + textHeight;
    }
}
