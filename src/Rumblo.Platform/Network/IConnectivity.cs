namespace Rumblo.Platform.Network;

public interface IConnectivity
{
    /// <summary>Asks a server for nothing, to see whether it can be reached. With no address it fails at once.</summary>
    Task<WebAnswer.Results> Probe(string address, float timeoutSeconds);
}
