using System.Net;
using System.Text;

namespace Rumblo.Platform.Network;

public sealed record WebAnswer(WebAnswer.Results Result)
{
    public enum Results
    {
        Success,

        /// <summary>The server answered with an error status.</summary>
        ProtocolError,
        ConnectionError,
        Timeout,
    }

    public HttpStatusCode? Status { get; init; }
    public byte[] Body { get; init; } = [];

    /// <summary>When the server asked to be tried again, if it did.</summary>
    public DateTimeOffset? RetryAt { get; init; }

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
