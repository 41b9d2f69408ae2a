using System.Reflection;
using Skyhop.Engine;
using Xunit.Sdk;

namespace Skyhop.Tests;

/// <summary>
/// Every test writes into a fresh temporary data folder of its own, removed afterwards: screenshots, liveries
/// and logs of a test run never land in, or read from, the player's own data folder. A test whose fixture
/// chose a folder of its own (its constructor runs first) keeps that one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class TempDataFolderAttribute : BeforeAfterTestAttribute
{
    // Static: the attribute may be made anew for each test, and tests run one at a time.
    private static string? ours;

    public override void Before(MethodInfo methodUnderTest)
    {
        var current = DataFolder.Path;
        if (current != DataFolder.DefaultPath() && current != ours) return;
        ours = Directory.CreateTempSubdirectory("skyhop-test-").FullName;
        DataFolder.Path = ours;
        ours = DataFolder.Path;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (ours == null || !Directory.Exists(ours)) return;
        try
        {
            Directory.Delete(ours, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a test's leftovers: the system's temporary folder clears it later.
        }
    }
}
