// Some tests build engine objects in this process, and the engine's facades speak to one current runtime, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
