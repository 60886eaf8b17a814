// Each test starts the app as child processes; running them one after another keeps the kill
// test's timing and the machine's load predictable.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
