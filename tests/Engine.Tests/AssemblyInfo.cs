// The engine keeps one current runtime per thread and static registries; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
