using System.Reflection;
using Skyhop.Engine;
using Xunit.Sdk;

// Config and the engine's facades are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Skyhop.Game.Tests.SeedRandomSource]

namespace Skyhop.Game.Tests;

/// <summary>
/// Every test starts from the same random numbers, with or without a fixture and whichever tests ran
/// before it, so that a failure repeats when the test is run again alone.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class SeedRandomSourceAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => RandomSource.Seed(GameFixture.RandomSeed);
}
