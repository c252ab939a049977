namespace Bistro.Game.Services;

/// <summary>One play session: its start as milliseconds since 1970 (invariant text) and its length in seconds.</summary>
public class SessionData
{
    public string id = "";
    public float sessionDuration;
}
