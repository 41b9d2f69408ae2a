// Config and the engine's facades are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Skyhop.Tests.SeedRandomSource]
[assembly: Skyhop.Tests.TempDataFolder]
