namespace Bistro.Platform;

/// <summary>The impression data of one shown ad; the revenues are in US dollars and may be unknown.</summary>
public sealed record AdImpression(string AdNetwork, string AdUnit, string InstanceName, string Placement, double? Revenue, double? LifetimeRevenue);
