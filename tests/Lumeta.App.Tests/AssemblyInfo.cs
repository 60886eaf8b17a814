// Every host sets the engine that behaviours reach statically, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
