using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Spinworks.Tests.LongFirstOrderer", "Spinworks.Tests")]

namespace Spinworks.Tests;

/// <summary>
/// Starts the collections of <see cref="RunsLongAttribute"/> classes first, the rest after them in xunit's own
/// order: the run ends with its longest class, and a long class that drew a late place made the whole run late.
/// </summary>
public sealed class LongFirstOrderer : ITestCollectionOrderer
{
    // xunit names the collection it makes for each class after that class.
    private const string PerClass = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(testCollections).OrderBy(c => RunsLong(c) ? 0 : 1);

    private static bool RunsLong(ITestCollection collection)
    {
        var type = collection.CollectionDefinition
            ?? (collection.DisplayName.StartsWith(PerClass, StringComparison.Ordinal)
                ? collection.TestAssembly.Assembly.GetType(collection.DisplayName[PerClass.Length..])
                : null);
        return type?.GetCustomAttributes(typeof(RunsLongAttribute)).Any() == true;
    }
}
