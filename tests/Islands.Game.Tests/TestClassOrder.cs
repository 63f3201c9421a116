using Xunit.Abstractions;
using Xunit.Sdk;

namespace Islands.Game.Tests;

/// <summary>
/// The order the test classes run in: by name, or with ISLANDS_TEST_ORDER=reverse backwards, or with a number
/// shuffled by that seed. Running the suite in other orders shows a test that leans on one run before it.
/// </summary>
public sealed class TestClassOrder : ITestCollectionOrderer
{
    public const string Variable = "ISLANDS_TEST_ORDER";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var byName = testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal).ToList();
        string order = Environment.GetEnvironmentVariable(Variable) ?? "";
        if (order == "reverse") byName.Reverse();
        else if (int.TryParse(order, out int seed)) Shuffle(byName, seed);
        return byName;
    }

    static void Shuffle(List<ITestCollection> list, int seed)
    {
        var random = new Random(seed);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
