namespace Bistro.Platform;

/// <summary>A push message as it arrives: who sent it and its data.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
