using Bistro.Engine.Core;

namespace Bistro.Game.Services;

/// <summary>Where the backend session reports its sign-in state: the backend manager's, signed out while there is none.</summary>
public static class BackendSignInState
{
    public static IBackendSignInState Current { get => currentSlot.Value; set => currentSlot.Value = value; }
    static readonly ContextLocal<IBackendSignInState> currentSlot = new(() => new BackendManagerSignInState());
}
