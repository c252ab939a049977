namespace Bistro.Platform;

/// <summary>The remote configuration's parameters on the game server: each read is one HTTP request.</summary>
public sealed class RemoteParameters(Uri address, HttpMessageHandler? handler = null) : IRemoteConfigParameters
{
    readonly ServerConnection server = new(address, handler);

    public IReadOnlyDictionary<string, string> Read()
    {
        try
        {
            return server.Send<Dictionary<string, string>>(HttpMethod.Get, BackendWire.RemoteConfig, null, null);
        }
        catch (BackendException e)
        {
            throw new RemoteConfigException("The remote configuration cannot be fetched: " + e.Message, e);
        }
    }
}
