namespace Bistro.Game.Kit;

/// <summary>
/// The test account of the back end, an authored record that no game code reads. The built-in assets carry no
/// such record, so no account name or password ships with the game.
/// </summary>
public sealed class GSTestUserSO
{
    public sealed record TestUser(string UserName, string Password);

    public TestUser? testUserData;

    public TestUser? TestUserData => testUserData;
}
