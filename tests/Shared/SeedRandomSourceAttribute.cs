using System.Reflection;
using Skyhop.Engine;
using Xunit.Sdk;

namespace Skyhop.Tests;

/// <summary>
/// Every test starts from the same random numbers, with or without a fixture and whichever tests ran
/// before it, so that a failure repeats when the test is run again alone.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class SeedRandomSourceAttribute : BeforeAfterTestAttribute
{
    public const int Seed = 20261224;

    public override void Before(MethodInfo methodUnderTest) => RandomSource.Seed(Seed);
}
