namespace Bistro.Platform;

/// <summary>A simulated player of a seeded community: a name and progress, no login and no session.</summary>
public sealed record SimulatedPlayer(string Name, int Level, int TotalStars);

/// <summary>One line of a seeded clan's chat history: which member wrote it, and how long ago.</summary>
public sealed record SimulatedChatLine(int Member, string Text, TimeSpan Ago);

/// <summary>A clan of a seeded community, led by its first member.</summary>
public sealed record SimulatedClan(string Name, string Description, string Badge, string Country, int RequiredLevel,
                                   IReadOnlyList<SimulatedPlayer> Members, IReadOnlyList<SimulatedChatLine> Chat);
