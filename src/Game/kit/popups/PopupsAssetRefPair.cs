namespace Bistro.Game.Kit;

/// <summary>A popup identity and the path of the template that builds it.</summary>
public sealed record PopupsAssetRefPair(eGamePopups PopupName, string Template);
