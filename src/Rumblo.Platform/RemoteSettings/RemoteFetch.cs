namespace Rumblo.Platform.RemoteSettings;

/// <param name="Values">Null when the fetch failed.</param>
/// <param name="ThrottledUntil">Set when it failed because the server is asked too often.</param>
public sealed record RemoteFetch(
    IReadOnlyDictionary<string, string>? Values = null,
    DateTimeOffset? ThrottledUntil = null
);
