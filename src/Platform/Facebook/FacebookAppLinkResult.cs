namespace Bistro.Platform;

/// <summary>The app link that opened the app (or the deferred one); an empty address when there is none.</summary>
public sealed record FacebookAppLinkResult(string Url)
{
    public override string ToString() => $"url: {Url}";
}
