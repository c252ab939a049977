namespace Bistro.Game.Services;

/// <summary>The answer to deleting the player's identity account.</summary>
public class AuthUserDeleteResponse
{
    public bool Success;
    public string ErrorMsg = "";
}
