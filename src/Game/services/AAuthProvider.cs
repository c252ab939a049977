namespace Bistro.Game;

/// <summary>The base of the social sign-in providers.</summary>
public abstract class AAuthProvider
{
}
