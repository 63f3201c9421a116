// The engine keeps one current world and static input and time; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer("Islands.Game.Tests.TestClassOrder", "Islands.Game.Tests")]
[assembly: Islands.Game.Tests.ResetGlobalState]
