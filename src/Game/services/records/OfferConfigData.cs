/*
 * Holds one offer as plain fields: texts per language, image addresses, a time window, a player
 * segment and the packs; the lists and the segment are null until assigned.
 */
namespace Bistro.Game.Services;

/// <summary>An offer as the game server sends it.</summary>
public class OfferConfigData
{
    public string Id = "";
    public List<LangKeyValue>? Title;
    public List<LangKeyValue>? FooterText;
    public string BgImageUrl = "";
    public string IconImageUrl = "";
    public string OfferType = "";
    public string StartTime = "";
    public string EndTime = "";
    public long Duration;
    public long CooldownTime;
    public OfferConfigSegment? UserOfferSegment;
    public List<string>? PlacementAutoSurfacing;
    public List<OfferPack>? OfferPacks;
}
