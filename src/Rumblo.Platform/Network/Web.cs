/*
 * Sends one HTTP request and turns its outcome into a WebAnswer. Send checks the address and moves
 * the work to the thread pool, where Exchange shares one lazily made client and maps time-outs and
 * network failures to results.
 */
namespace Rumblo.Platform.Network;

/// <summary>The one way the app talks HTTP: off the main thread, with a time-out and a limit on the answer's size.</summary>
[KeptBetweenRuns("one HTTP client serves every run, as it is made to")]
public static class Web
{
    /// <summary>
    /// A longer body makes the client throw HttpRequestException, which Exchange reports as
    /// ConnectionError.
    /// </summary>
    private const int LongestAnswerBytes = 64 * 1024 * 1024;

    /// <summary>
    /// The client's own time-out is off because each request brings its own through a cancellation
    /// token.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LongestAnswerBytes }
    );

    /// <summary>Never throws. Only http and https addresses are tried.</summary>
    public static Task<WebAnswer> Send(HttpMethod method, string address, float timeoutSeconds) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? Task.Run(() => Exchange(method, uri, timeoutSeconds))
            : Task.FromResult(new WebAnswer(WebAnswer.Results.ConnectionError));

    private static async Task<WebAnswer> Exchange(HttpMethod method, Uri uri, float timeoutSeconds)
    {
        // The clock starts here, on the pool thread, and covers both the headers and the body.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            using var response = await Client.Value.SendAsync(request, patience.Token);
            // Retry-After holds either a date or a delay. A delay of 120 seconds becomes now plus
            // two minutes; with neither, the sum with null leaves RetryAt null.
            var retry = response.Headers.RetryAfter;
            return new(response.IsSuccessStatusCode ? WebAnswer.Results.Success : WebAnswer.Results.ProtocolError)
            {
                Status = response.StatusCode,
                Body = await response.Content.ReadAsByteArrayAsync(patience.Token),
                RetryAt = retry?.Date ?? Time.Calendar.GetLocalNow() + retry?.Delta,
            };
        }
        catch (OperationCanceledException)
        {
            // Only the token above can cancel the exchange, so a cancellation means that time ran
            // out.
            return new(WebAnswer.Results.Timeout);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or UriFormatException)
        {
            return new(WebAnswer.Results.ConnectionError);
        }
    }
}
