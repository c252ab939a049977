namespace Bistro.Game.Kit;

/// <summary>A popup request waiting for the open popups to close.</summary>
public sealed record PopupQueueData(eGamePopups Popup, object?[]? AdditionalData, bool OnTopFtue);
