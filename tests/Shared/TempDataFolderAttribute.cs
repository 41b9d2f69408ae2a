using System.Reflection;
using Skyhop.Engine;
using Xunit.Sdk;

namespace Skyhop.Tests;

/// <summary>
/// Every test writes into a fresh temporary data folder of its own, removed afterwards: screenshots, liveries
/// and logs of a test run never land in, or read from, the player's own data folder.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class TempDataFolderAttribute : BeforeAfterTestAttribute
{
    private string? folder;

    public override void Before(MethodInfo methodUnderTest)
    {
        folder = Directory.CreateTempSubdirectory("skyhop-test-").FullName;
        DataFolder.Path = folder;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (folder == null) return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a test's leftovers: the system's temporary folder clears it later.
        }
        folder = null;
    }
}
