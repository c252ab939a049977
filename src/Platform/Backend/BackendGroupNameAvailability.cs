namespace Bistro.Platform;

/// <summary>The groups service's answer whether a name and a tag are free.</summary>
public readonly record struct BackendGroupNameAvailability(bool Name, bool Tag);
