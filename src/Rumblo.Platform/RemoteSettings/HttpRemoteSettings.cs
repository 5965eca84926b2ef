/*
 * Fetches the settings through Web and sorts the answer into three outcomes: values, throttled
 * until a time, or failed with both members null. Parse flattens the JSON object to text values.
 */
using System.Net;
using System.Text.Json;
using Rumblo.Platform.Network;

namespace Rumblo.Platform.RemoteSettings;

/// <summary>One JSON object, read from "RemoteSettingsUrl".</summary>
public sealed class HttpRemoteSettings : IRemoteSettings
{
    private const float TimeoutSeconds = 20;

    public async Task<RemoteFetch> Fetch()
    {
        var answer = await Web.Send(HttpMethod.Get, AppConfig.Text("RemoteSettingsUrl"), TimeoutSeconds)
            .ConfigureAwait(false);
        // A 429 answer without Retry-After gets the present time, so that ThrottledUntil is still
        // set and tells throttling from other failures.
        return answer switch
        {
            { Result: WebAnswer.Results.Success } => new(Parse(answer.Text)),
            { Status: HttpStatusCode.TooManyRequests } => new(
                ThrottledUntil: answer.RetryAt ?? Time.Calendar.GetLocalNow()
            ),
            _ => new(),
        };
    }

    /// <summary>
    /// Entries that are null are dropped and the rest become text: {"a": 1.50, "b": true, "c":
    /// null} gives a = "1.50" and b = "True". Malformed JSON gives null, which counts as a failed
    /// fetch.
    /// </summary>
    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return Json.Parse<Dictionary<string, JsonElement>>(text)
                .Where(pair => pair.Value.ValueKind != JsonValueKind.Null)
                .ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
