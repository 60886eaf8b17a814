// Only one raylib window can exist per process, so window tests never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
