using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The clan chat's stickers. A sticker is sent as its name, "#" and the picture's word ("#yum"); a chat text shows
/// as a sticker only when it is one of these names exactly, so nobody's text is ever used as a picture path.
/// </summary>
public static class ChatStickers
{
    public const char Mark = '#';

    /// <summary>The tray's stickers in order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. StickerArt.All().Select(s => Mark + s.name[StickerArt.Prefix.Length..])];

    static readonly IReadOnlySet<string> known = Names.ToHashSet(StringComparer.Ordinal);

    /// <summary>The picture of the sticker <paramref name="message"/> names; null for any other text.</summary>
    public static Sprite? PictureFor(string message) => known.Contains(message) ? ArtKit.Ui(PictureName(message)) : null;

    /// <summary>The kit's picture name of one of <see cref="Names"/>.</summary>
    public static string PictureName(string sticker) => StickerArt.Prefix + sticker[1..];
}
