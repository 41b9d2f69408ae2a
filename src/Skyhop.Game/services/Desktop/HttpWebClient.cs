namespace Skyhop.Game.Desktop;

/// <summary>
/// GET requests over HttpClient, http and https only. A body larger than its limit is refused as soon as the
/// limit is passed (the declared length is checked first); a server that sends nothing within the time-out
/// ends the request.
/// </summary>
public sealed class HttpWebClient(TimeSpan timeout) : IWebClient
{
    private readonly HttpClient client = new() { Timeout = timeout };

    public async Task<WebResponse> GetAsync(string url, long maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            return new WebResponse(0, [], $"\"{url}\" is not an http or https address");
        try
        {
            using var timer = new CancellationTokenSource(client.Timeout);
            using var answer = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            if (answer.Content.Headers.ContentLength > maxBytes) return new WebResponse((int)answer.StatusCode, [], $"the answer is larger than {maxBytes} bytes");
            await using var body = await answer.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
            using var copy = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await body.ReadAsync(buffer, timer.Token).ConfigureAwait(false)) > 0)
            {
                if (copy.Length + read > maxBytes) return new WebResponse((int)answer.StatusCode, [], $"the answer is larger than {maxBytes} bytes");
                copy.Write(buffer, 0, read);
            }
            return new WebResponse((int)answer.StatusCode, copy.ToArray(), answer.IsSuccessStatusCode ? null : $"HTTP {(int)answer.StatusCode}");
        }
        catch (OperationCanceledException)
        {
            return new WebResponse(0, [], $"no answer within {client.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            return new WebResponse(0, [], error.Message);
        }
    }
}
