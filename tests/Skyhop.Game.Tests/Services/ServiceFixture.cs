using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game.Tests.Services;

/// <summary>
/// A fresh game runtime with a private data folder, the process-wide state of the services reset, a recording
/// analytics service, and a local HTTP server for the cross-promotion manager to talk to.
/// </summary>
public abstract class ServiceFixture : GameFixture, IDisposable
{
    private readonly string previousDataFolder = DataFolder.Path;
    private readonly Skyhop.Tests.WarningRecorder quiet = new();
    private readonly IAnalyticsBackend previousBackend = FirebaseManager.Backend;
    private readonly CrossPromotionServices previousServices = IAS_Manager.Services;

    protected ServiceFixture(float frameTime = 0.02f) : base(frameTime)
    {
        Folder = Path.Combine(Path.GetTempPath(), "skyhop-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder.Path = Folder;
        FirebaseManager.ResetProcessState();
        IAS_Manager.ResetProcessState();
        FirebaseManager.Backend = Analytics;
        Log.Written += RecordError;
    }

    internal LocalTestServer Server { get; } = new();

    internal RecordingAnalytics Analytics { get; set; } = new();

    protected string Folder { get; }

    /// <summary>Error lines of the log since the test began.</summary>
    protected List<string> Errors { get; } = new();

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error) lock (Errors) Errors.Add(message);
    }

    /// <summary>Runs frames, letting real time pass for the network, until the condition holds or 10 s have gone by.</summary>
    protected bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Host.Run(1);
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Runs frames for a little real time (for "nothing else happens" checks).</summary>
    protected void RunFor(double seconds) => RunUntil(() => false, seconds);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Log.Written -= RecordError;
        quiet.Dispose();
        Server.Dispose();
        FirebaseManager.ResetProcessState();
        IAS_Manager.ResetProcessState();
        FirebaseManager.Backend = previousBackend;
        IAS_Manager.Services = previousServices;
        DataFolder.Path = previousDataFolder;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
