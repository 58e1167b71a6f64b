using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Kestrune.Journeys.Harness.LengthyFirst", "Kestrune.Journeys")]

namespace Kestrune.Journeys.Harness;

/// <summary>A journey class that takes minutes: it starts before the others, so that it does not end the run alone.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LengthyAttribute : Attribute;

/// <summary>
/// Starts the lengthy journey classes first, then the others by how many journeys each holds, since a class runs its own
/// one after another while the classes run side by side. The run ends when its last class does.
/// </summary>
public sealed class LengthyFirst : ITestCollectionOrderer
{
    // Each journey class is a collection of its own, named after the class.
    const string ClassCollection = "Test collection for ";

    readonly DefaultTestCollectionOrderer usual = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        usual
            .OrderTestCollections(testCollections)
            .Select(collection => (Collection: collection, Class: ClassOf(collection)))
            .OrderByDescending(each => each.Class?.IsDefined(typeof(LengthyAttribute), inherit: false) == true)
            .ThenByDescending(each => JourneysIn(each.Class))
            .Select(each => each.Collection);

    static Type? ClassOf(ITestCollection collection) =>
        collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
            ? typeof(LengthyFirst).Assembly.GetType(collection.DisplayName[ClassCollection.Length..])
            : null;

    /// <summary>A fact is one journey, and a theory one for each row of its data.</summary>
    static int JourneysIn(Type? journeys) =>
        journeys
            ?.GetMethods()
            .Where(method => method.IsDefined(typeof(FactAttribute)))
            .Sum(method =>
                Math.Max(1, method.GetCustomAttributes<DataAttribute>().Sum(data => data.GetData(method).Count()))
            )
        ?? 0;
}
