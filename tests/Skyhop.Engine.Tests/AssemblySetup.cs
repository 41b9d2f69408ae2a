// The engine's facades speak to one current runtime per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Skyhop.Tests.SeedRandomSource]
[assembly: Skyhop.Tests.TempDataFolder]
