namespace Bistro.App;

/// <summary>What the demo scene shows, chosen by the BISTRO_DEMO_PAGE environment variable.</summary>
public enum DemoPage
{
    /// <summary>The engine demo (no variable, or an unknown value).</summary>
    Engine,
    /// <summary>"board": a sample 9x9 board with every piece kind in every colour.</summary>
    Board,
    /// <summary>"pieces", "board-art", "ui", "icons", "effects", "restaurants": one section of the art kit as a sheet.</summary>
    Pieces,
    BoardArt,
    Ui,
    Icons,
    Effects,
    Restaurants,
    /// <summary>"level:N": the board of shipped level N as the level scene builds it.</summary>
    Level,
    /// <summary>"blasts" or "blasts:K": every powerup and combination going off on a 9x9 board in turn, from scenario K.</summary>
    Blasts,
    /// <summary>"boosters" or "boosters:K": every in-level tool, the pre-level placement and the power rush drop on a 9x9 board in turn, from scenario K.</summary>
    Boosters,
    /// <summary>"shop" or "shop:ingame": the home scene at its shop page, or the in-level shop popup over it.</summary>
    Shop,
    /// <summary>"inbox" or "inbox:FORM" (lives, news, news:open, lives:empty, news:empty, offline): the home scene at its inbox with sample gifts, news and quests.</summary>
    Inbox,
    /// <summary>"help", "help:detail", "rate", "rate:reward" or "crosspromo": the home scene with that popup or panel showing.</summary>
    MetaPopup,
    /// <summary>"clanchat" or "clanchat:FORM" (top, stickers, asked, helped, empty): the clan chat panel of a player leading a lively clan.</summary>
    ClanChat,
    /// <summary>"clan" or "clan:FORM": the home scene at its team page on a backend with sample clans, in the state or with the popup FORM names.</summary>
    Clan,
    /// <summary>
    /// "events" or "events:FORM" (chest-open, or a popup over the page: chest, chest-progress, chest-opened, join, tournament,
    /// tournament-finished): the home page in a clan with its weekly chest reached (or counting down) and in a star tournament.
    /// </summary>
    EventIcons,
    /// <summary>"ranks" or "ranks:FORM" (country, friends, clans, view, empty): the home scene at its ranks page with sample boards.</summary>
    Ranks,
    /// <summary>"settings", "settings:share" or "settings:reward": the home page with the settings popup, the share popup or the invite reward open over it.</summary>
    Settings,
    /// <summary>"developer": the news uploader and the index tool on the game's backend, with the news of a JSON file.</summary>
    Developer,
}
