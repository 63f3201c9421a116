// Each test starts its own virtual screen and game; one at a time keeps them from competing for the machine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
