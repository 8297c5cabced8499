/*
 * Checks that the service registry holds one object per type: a second Set and a Get for an absent
 * type both throw, and the message names the type.
 */
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Tests.Core;

public class ServiceRegistryTests
{
    [Fact]
    public void A_second_registration_of_a_type_is_an_error_and_a_missing_one_is_named()
    {
        var services = new ServiceRegistry();
        var first = new List<int>();
        services.Set(first);

        var twice = Assert.Throws<InvalidOperationException>(() => services.Set(new List<int>()));
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Stack<int>>());

        // The refused Set must leave the earlier registration in place.
        Assert.Same(first, services.Get<List<int>>());
        Assert.Contains("List`1", twice.Message, StringComparison.Ordinal);
        Assert.Contains("Stack`1", missing.Message, StringComparison.Ordinal);
    }
}
