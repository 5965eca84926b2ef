namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>A feed as it was parsed.</summary>
public interface IFeedData : IUsableRecord
{
    /// <summary>A feed is of use only with entries, all of them whole.</summary>
    bool IUsableRecord.IsUsable() => Entries() is { Count: > 0 } entries && entries.All(entry => entry is not null);

    IReadOnlyList<object> Entries();

    /// <summary>The address of every picture and video that its entries need.</summary>
    IEnumerable<string> Media();
}
