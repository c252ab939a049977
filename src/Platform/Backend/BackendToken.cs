namespace Bistro.Platform;

/// <summary>A session of one backend account; its value is a secret and never printed.</summary>
public sealed record BackendToken(string Value)
{
    public override string ToString() => nameof(BackendToken);
}
