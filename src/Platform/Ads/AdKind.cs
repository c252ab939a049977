/*
 * The mediation passes this to its presenter, where it picks the overlay's wording.
 */
namespace Bistro.Platform;

public enum AdKind
{
    Rewarded,
    Interstitial,
}
