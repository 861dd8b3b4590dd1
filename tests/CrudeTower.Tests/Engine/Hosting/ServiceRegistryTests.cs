/*
 * Checks that the registry finds a service by its type and an optional name, with an empty private
 * class standing as the service. Get throws when nothing matches, TryGet gives null, and Remove
 * reports whether there was anything to remove. Each test builds its own registry, so no
 * registration carries over.
 */
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Tests.Engine.Hosting;

public class ServiceRegistryTests
{
    private sealed class Panel
    {
    }

    [Fact]
    public void A_second_registration_of_a_type_replaces_the_first_and_removal_forgets_it()
    {
        var services = new ServiceRegistry();
        var first = new Panel();
        var second = new Panel();

        services.Add(first);
        services.Add(second);
        Assert.Same(second, services.Get<Panel>());
        Assert.Same(second, services.TryGet(typeof(Panel)));

        // The first removal must empty the slot, because the lookups and the second removal below
        // all expect a missing service.
        Assert.True(services.Remove<Panel>());
        Assert.Null(services.TryGet<Panel>());
        Assert.False(services.Remove<Panel>());
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Panel>());
        Assert.Contains("No Panel service", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Named_instances_of_one_type_are_kept_apart_and_apart_from_the_unnamed_one()
    {
        var services = new ServiceRegistry();
        var noAds = new Panel();
        var noNetwork = new Panel();

        services.Add("NoAds", noAds);
        services.Add("NoNetwork", noNetwork);

        Assert.Same(noAds, services.Get<Panel>("NoAds"));
        Assert.Same(noNetwork, services.Get<Panel>("NoNetwork"));
        Assert.Null(services.TryGet<Panel>());
        // The name alone does not match: this one belongs to a Panel, not a string.
        Assert.Null(services.TryGet<string>("NoAds"));
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Panel>("Other"));
        Assert.Contains("\"Other\"", missing.Message, StringComparison.Ordinal);
    }
}
