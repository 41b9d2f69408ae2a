using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using Skyhop.Engine;

namespace Skyhop.Game.Desktop;

/// <summary>
/// Posts analytics events to the endpoint in batches, on a background task, so a slow or absent server never
/// holds up a frame. A batch is sent when it is full or the flush interval has passed; a batch that fails
/// (time-out, refused, an answer other than 2xx) is tried again a few times and then dropped with one log
/// line. The backlog is bounded: when the endpoint stays away, the oldest events go first.
/// </summary>
public sealed class AnalyticsUploader : IDisposable
{
    private readonly ConcurrentQueue<string> backlog = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly HttpClient client;
    private readonly Uri endpoint;
    private readonly AnalyticsUploadTuning tuning;
    private readonly Task loop;

    public AnalyticsUploader(Uri endpoint, AnalyticsUploadTuning tuning)
    {
        this.endpoint = endpoint;
        this.tuning = tuning;
        client = new HttpClient { Timeout = tuning.Timeout };
        loop = Task.Run(RunAsync);
    }

    /// <summary>Events posted and acknowledged, and events given up on (tests and the log read them).</summary>
    public int Delivered => delivered;

    public int Dropped => dropped;

    private int delivered;
    private int dropped;

    /// <summary>Queues one event (a JSON object); never waits.</summary>
    public void Enqueue(string eventJson)
    {
        backlog.Enqueue(eventJson);
        while (backlog.Count > tuning.MaxBacklog && backlog.TryDequeue(out _)) Interlocked.Increment(ref dropped);
        if (backlog.Count >= tuning.BatchSize) wake.Release();
    }

    private async Task RunAsync()
    {
        var token = stop.Token;
        try
        {
            while (!token.IsCancellationRequested)
            {
                await wake.WaitAsync(tuning.FlushInterval, token).ConfigureAwait(false);
                while (!backlog.IsEmpty && !token.IsCancellationRequested) await SendBatchAsync(TakeBatch(), token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private List<string> TakeBatch()
    {
        var batch = new List<string>(tuning.BatchSize);
        while (batch.Count < tuning.BatchSize && backlog.TryDequeue(out var item)) batch.Add(item);
        return batch;
    }

    private async Task SendBatchAsync(List<string> batch, CancellationToken token)
    {
        string body = "{\"events\":[" + string.Join(",", batch) + "]}";
        string failure = "";
        for (int attempt = 1; attempt <= tuning.Attempts; attempt++)
        {
            try
            {
                using var content = new StringContent(body, Encoding.UTF8);
                content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                using var answer = await client.PostAsync(endpoint, content, token).ConfigureAwait(false);
                if (answer.IsSuccessStatusCode)
                {
                    Interlocked.Add(ref delivered, batch.Count);
                    return;
                }
                failure = $"the endpoint answered {(int)answer.StatusCode}";
            }
            catch (HttpRequestException error)
            {
                failure = error.Message;
            }
            catch (TaskCanceledException) when (!token.IsCancellationRequested)
            {
                failure = $"no answer within {tuning.Timeout.TotalSeconds:0.#} s";
            }
            if (attempt < tuning.Attempts) await Task.Delay(tuning.RetryDelay, token).ConfigureAwait(false);
        }
        Interlocked.Add(ref dropped, batch.Count);
        Log.Error($"analytics: {batch.Count} events dropped after {tuning.Attempts} attempts ({failure})");
    }

    /// <summary>Stops the background task; events still waiting stay in the local log only.</summary>
    public void Dispose()
    {
        stop.Cancel();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        client.Dispose();
        stop.Dispose();
        wake.Dispose();
    }
}
