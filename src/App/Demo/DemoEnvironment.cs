using System.Globalization;
using Bistro.Engine.Raylib;

namespace Bistro.App;

/// <summary>
/// Demo settings from the environment: BISTRO_DEMO_PAGE picks the page, BISTRO_WINDOW_SIZE
/// ("1080x1920") the size of the logical screen.
/// </summary>
public static class DemoEnvironment
{
    public const string PageVariable = "BISTRO_DEMO_PAGE";
    public const string SizeVariable = "BISTRO_WINDOW_SIZE";

    public static DemoPage Page => ParsePage(Environment.GetEnvironmentVariable(PageVariable));

    public static WindowSettings Window(WindowSettings settings) =>
        ParseSize(Environment.GetEnvironmentVariable(SizeVariable)) is var (w, h) ? settings with { Width = w, Height = h } : settings;

    /// <summary>The level of a "level:N" page; 1 when the page names none.</summary>
    public static int LevelNumber => ParseLevelNumber(Environment.GetEnvironmentVariable(PageVariable)) ?? 1;

    public static int? ParseLevelNumber(string? text)
    {
        var page = text?.Trim().ToLowerInvariant();
        if (page == null || !page.StartsWith(LevelPagePrefix, StringComparison.Ordinal)) return null;
        return int.TryParse(page[LevelPagePrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
    }

    const string LevelPagePrefix = "level:";
    const string BlastsPagePrefix = "blasts";
    const string BoostersPagePrefix = "boosters";
    public const string ShopInGamePage = "shop:ingame";

    /// <summary>True for the "shop:ingame" page.</summary>
    public static bool InGameShop => Environment.GetEnvironmentVariable(PageVariable)?.Trim().ToLowerInvariant() == ShopInGamePage;

    const string InboxPagePrefix = "inbox", ClanPagePrefix = "clan";

    /// <summary>The form of an "inbox" page: "" for its quests, or "lives", "news", "news:open", "lives:empty", "news:empty", "offline".</summary>
    public static string InboxForm => ParseInboxForm(Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    public static string? ParseInboxForm(string? text) => ParseForm(InboxPagePrefix, text);

    const string RanksPagePrefix = "ranks";

    /// <summary>The form of a "ranks" page: "" for the world board, or "country", "friends", "clans", "view", "empty".</summary>
    public static string RanksForm => ParseRanksForm(Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    public static string? ParseRanksForm(string? text) => ParseForm(RanksPagePrefix, text);

    const string ClanChatPagePrefix = "clanchat";

    /// <summary>The form of a "clanchat" page: "" for the lively chat, or "top", "stickers", "asked", "helped", "empty".</summary>
    public static string ClanChatForm => ParseClanChatForm(Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    public static string? ParseClanChatForm(string? text) => ParseForm(ClanChatPagePrefix, text);

    /// <summary>The form of a "clan" page: "" for the suggested clans, or a state or popup name (see docs/running.md).</summary>
    public static string ClanForm => ParseClanForm(Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    public static string? ParseClanForm(string? text) => ParseForm(ClanPagePrefix, text);

    /// <summary>The form after "PREFIX:" ("" for the prefix alone); null for another page.</summary>
    static string? ParseForm(string prefix, string? text)
    {
        var page = text?.Trim().ToLowerInvariant();
        if (page == null || !page.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var rest = page[prefix.Length..];
        return rest.Length == 0 ? "" : rest[0] == ':' ? rest[1..] : null;
    }

    static readonly string[] MetaPopupPages = ["help", "rate", "crosspromo"];

    /// <summary>The whole name of a "help", "rate" or "crosspromo" page with its form ("help:detail"); empty for other pages.</summary>
    public static string MetaPopupForm => ParseMetaPopupForm(Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    public static string? ParseMetaPopupForm(string? text) =>
        MetaPopupPages.Any(name => ParseForm(name, text) != null) ? text!.Trim().ToLowerInvariant() : null;

    const string EventsPagePrefix = "events";
    const string SettingsPagePrefix = "settings";

    /// <summary>The form of a "settings" page: "" for the settings popup, or "share" for the share popup.</summary>
    public static string SettingsForm => ParseForm(SettingsPagePrefix, Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    /// <summary>The form of an "events" page: "" for a reached chest, "chest-open" for one still counting down, or a popup's form.</summary>
    public static string EventsForm => ParseForm(EventsPagePrefix, Environment.GetEnvironmentVariable(PageVariable)) ?? "";

    /// <summary>The first scenario of a "blasts:K" page; 0 when the page names none.</summary>
    public static int BlastScenario => ParseBlastScenario(Environment.GetEnvironmentVariable(PageVariable)) ?? 0;

    public static int? ParseBlastScenario(string? text) => ParseScenario(BlastsPagePrefix, text);

    /// <summary>The first scenario of a "boosters:K" page; 0 when the page names none.</summary>
    public static int BoosterScenario => ParseBoosterScenario(Environment.GetEnvironmentVariable(PageVariable)) ?? 0;

    public static int? ParseBoosterScenario(string? text) => ParseScenario(BoostersPagePrefix, text);

    static int? ParseScenario(string prefix, string? text)
    {
        var page = text?.Trim().ToLowerInvariant();
        if (page == null || !page.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var rest = page[prefix.Length..];
        if (rest.Length == 0) return 0;
        return rest[0] == ':' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int k) ? k : null;
    }

    public static DemoPage ParsePage(string? text) =>
        ParseLevelNumber(text) != null ? DemoPage.Level : ParseBlastScenario(text) != null ? DemoPage.Blasts
        : ParseBoosterScenario(text) != null ? DemoPage.Boosters : ParseInboxForm(text) != null ? DemoPage.Inbox
        : ParseMetaPopupForm(text) != null ? DemoPage.MetaPopup
        : ParseClanChatForm(text) != null ? DemoPage.ClanChat
        : ParseClanForm(text) != null ? DemoPage.Clan
        : ParseRanksForm(text) != null ? DemoPage.Ranks
        : ParseForm(EventsPagePrefix, text) != null ? DemoPage.EventIcons
        : ParseForm(SettingsPagePrefix, text) != null ? DemoPage.Settings : text?.Trim().ToLowerInvariant() switch
    {
        "board" => DemoPage.Board,
        "pieces" => DemoPage.Pieces,
        "board-art" => DemoPage.BoardArt,
        "ui" => DemoPage.Ui,
        "icons" => DemoPage.Icons,
        "effects" => DemoPage.Effects,
        "restaurants" => DemoPage.Restaurants,
        "shop" or ShopInGamePage => DemoPage.Shop,
        "developer" => DemoPage.Developer,
        _ => DemoPage.Engine,
    };

    /// <summary>"WIDTHxHEIGHT" with both from 64 to 8192; null for anything else.</summary>
    public static (int width, int height)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }) return null;
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h);
        return ok && w is >= 64 and <= 8192 && h is >= 64 and <= 8192 ? (w, h) : null;
    }
}
