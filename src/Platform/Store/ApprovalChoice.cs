namespace Bistro.Platform;

/// <summary>What the approver outside the app answers about a deferred purchase: pay it, refuse it, or decide later.</summary>
public enum ApprovalChoice { Approve, Decline, Later }
