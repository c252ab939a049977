namespace Bistro.Tests.Data;

sealed record TestUser(string UserId) : IIdentityUser;
