using Rumblo.Showrooms;

namespace Rumblo.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_place_has_a_name_of_its_own()
    {
        var twice = Places
            .All.GroupBy(place => place.Name)
            .Where(same => same.Count() > 1)
            .Select(same => $"{same.Key} ({string.Join(", ", same.Select(place => place.Kind))})");

        // A page, a round and a showroom that share a name can't all be opened by it.
        Assert.Empty(twice);
    }
}
