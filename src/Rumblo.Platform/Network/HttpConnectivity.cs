/*
 * Probes an address with a HEAD request through Web and keeps only the kind of result.
 */
namespace Rumblo.Platform.Network;

public sealed class HttpConnectivity : IConnectivity
{
    public async Task<WebAnswer.Results> Probe(string address, float timeoutSeconds) =>
        (await Web.Send(HttpMethod.Head, address, timeoutSeconds).ConfigureAwait(false)).Result;
}
