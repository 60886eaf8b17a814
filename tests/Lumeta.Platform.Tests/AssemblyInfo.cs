// Every engine makes itself the one that behaviours reach statically, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
