namespace Bistro.Platform;

/// <summary>The groups service's answer to creating a group.</summary>
public class BackendGroupCreateResponse
{
    public BackendGroup? group;
}
