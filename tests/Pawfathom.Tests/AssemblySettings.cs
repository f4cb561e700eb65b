// Managers publish static instances, so tests share process state and must run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
