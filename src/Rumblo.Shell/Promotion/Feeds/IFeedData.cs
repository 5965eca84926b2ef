namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>A feed as it was parsed.</summary>
public interface IFeedData
{
    IReadOnlyList<object> Entries();

    /// <summary>The address of every picture and video that its entries need.</summary>
    IEnumerable<string> Media();
}
