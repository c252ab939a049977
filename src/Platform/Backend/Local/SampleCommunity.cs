namespace Bistro.Platform;

/// <summary>
/// The seeded community a fresh world can start with: simulated players in open clans, with their
/// levels, stars and a little chat, so that clan search and browsing have something to show.
/// </summary>
public static class SampleCommunity
{
    static readonly string[] Names =
    [
        "Alba", "Bruno", "Carla", "Dario", "Elena", "Fabio", "Greta", "Hugo", "Ines", "Jonas", "Karin", "Luca", "Mara", "Nico",
        "Olga", "Pavel", "Quinn", "Rosa", "Sami", "Tessa", "Udo", "Vera", "Wim", "Xenia", "Yann", "Zoe", "Arno", "Bea", "Cleo",
        "Dana", "Emil", "Frida", "Gino", "Hanna", "Ivo", "Juna", "Kai", "Lena", "Milo", "Nora",
    ];

    static readonly (string Name, string Description, string Country, int RequiredLevel, int Members)[] Clans =
    [
        ("Saucy Spoons", "Friendly cooks helping each other every day.", "DE", 0, 8),
        ("Golden Crust", "Bakers at heart. Ask for lives any time!", "ES", 15, 7),
        ("Night Kitchen", "Late players, daily helpers.", "GB", 20, 6),
        ("Pepper Squad", "We climb the levels together.", "US", 30, 7),
        ("Slow Simmer", "Relaxed clan, no pressure.", "FR", 0, 6),
        ("Chili Crew", "Active chat and quick helps.", "IT", 50, 6),
    ];

    static readonly string[] Lines =
    [
        "Hello everyone!", "Who needs lives today?", "Finally beat level 42", "Thanks for the help!", "That cake level is hard",
        "Good morning, kitchen!", "Sent you a life", "Any tips for the ice levels?", "Welcome to the clan!", "See you tomorrow",
    ];

    /// <summary>The clans, each led by its first member; every name, level and line is fixed, so every world seeds the same community.</summary>
    public static IReadOnlyList<SimulatedClan> All()
    {
        int next = 0;
        return [.. Clans.Select((clan, c) =>
        {
            var members = Enumerable.Range(0, clan.Members).Select(m =>
            {
                var name = Names[next++ % Names.Length];
                int level = clan.RequiredLevel + 15 + (c * 7 + m * 11) % 60;
                return new SimulatedPlayer(name, level, level * 2 + (m * 5) % 3);
            }).ToList();
            var chat = Enumerable.Range(0, 5).Select(i =>
                new SimulatedChatLine((c + i * 3) % clan.Members, Lines[(c * 3 + i) % Lines.Length], TimeSpan.FromMinutes(300 - i * 55 - c * 7))).ToList();
            return new SimulatedClan(clan.Name, clan.Description, $"clan_badge_{c % 8 + 1}", clan.Country, clan.RequiredLevel, members, chat);
        })];
    }
}
