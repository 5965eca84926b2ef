namespace Rumblo.Platform.Links;

/// <summary>Hands addresses to the browser, the mail program or the store.</summary>
public interface ILinks
{
    /// <summary>An empty address, which is a setting that was left out, opens nothing.</summary>
    /// <returns>Whether something took it.</returns>
    bool Open(string address);
}
