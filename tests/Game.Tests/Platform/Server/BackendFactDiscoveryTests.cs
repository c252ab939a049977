using System.Reflection;
using Xunit.Sdk;

namespace Bistro.Tests.Platform.Server;

/// <summary>
/// xunit finds a fact's discoverer by type and assembly name and quietly drops the fact when the
/// name is wrong, so the backend facts would vanish from the run instead of failing.
/// </summary>
public class BackendFactDiscoveryTests
{
    [Theory]
    [InlineData(typeof(BackendFactAttribute))]
    [InlineData(typeof(BackendTheoryAttribute))]
    public void TheDiscovererOfABackendFactIsFoundInThisAssembly(Type attribute)
    {
        var names = attribute.GetCustomAttributesData().Single(a => a.AttributeType == typeof(XunitTestCaseDiscovererAttribute)).ConstructorArguments;
        var assembly = attribute.Assembly;
        Assert.Equal(assembly.GetName().Name, (string?)names[1].Value);
        Assert.NotNull(assembly.GetType((string)names[0].Value!));
    }
}
