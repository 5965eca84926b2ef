namespace Rumblo.Platform.RemoteSettings;

/// <summary>Values that the maker can change without a new release.</summary>
public interface IRemoteSettings
{
    /// <summary>Always a fresh fetch.</summary>
    Task<RemoteFetch> Fetch();
}
