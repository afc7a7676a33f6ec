/*
 * Checks TypeIndex against plain reflection over the engine's and the tests' assemblies, then
 * checks its lookup by name. The nested Lineage types are the samples for both, covering generic,
 * nested, abstract and unrelated classes.
 */
namespace Hexmoor.Engine.Tests.Core;

public sealed class TypeIndexTests
{
    [Fact]
    public void FindsWhatAskingEveryTypeFinds()
    {
        Type[] every = [.. new[] { typeof(Component).Assembly, typeof(TypeIndexTests).Assembly }.SelectMany(assembly => assembly.GetTypes())];
        // Keeps only types that can be instantiated, so abstract classes and open generics drop
        // out.
        Type[] Made(Type root) => [.. every.Where(type => !type.IsAbstract && !type.ContainsGenericParameters && root.IsAssignableFrom(type))];

        // The filter removes types from other assemblies; the order of the two lists must agree as
        // well.
        Assert.Equal(Made(typeof(Component)), TypeIndex.Subclasses<Component>().Where(every.Contains));
        Assert.Equal(Made(typeof(AssetReader)), TypeIndex.Subclasses<AssetReader>().Where(every.Contains));
        // Makes sure the expected list itself reaches a class whose base is generic.
        Assert.Contains(typeof(Lineage.LineageLeaf), Made(typeof(Component)));
    }

    /// <summary>
    /// A name may be bare or preceded by any number of its enclosing types.
    /// </summary>
    [Theory]
    [InlineData("LineageLeaf", typeof(Lineage.LineageLeaf))]
    [InlineData("LineageTwice", typeof(Lineage.LineageTwice))]
    [InlineData("LineageOuter", typeof(Lineage.LineageOuter))]
    [InlineData("Lineage.LineageOuter", typeof(Lineage.LineageOuter))]
    [InlineData("TypeIndexTests.Lineage.LineageOuter.LineageNested", typeof(Lineage.LineageOuter.LineageNested))]
    public void FindsAComponentThroughAGenericOrNestedBase(string name, Type expected) =>
        Assert.Equal([expected], TypeIndex.FindComponents(name));

    /// <summary>
    /// In turn: an open generic, an abstract class, a class that is no component, and a wrong
    /// enclosing name.
    /// </summary>
    [Theory]
    [InlineData("LineageKeeper`1")]
    [InlineData("LineageUnfinished")]
    [InlineData("LineageLoose")]
    [InlineData("Elsewhere.LineageOuter")]
    public void PassesOverWhatCannotBeMadeOrIsNoComponent(string name) => Assert.Empty(TypeIndex.FindComponents(name));

    private static class Lineage
    {
        public sealed class LineageLeaf : LineageKeeper<int>;

        /// <summary>
        /// Its type argument is itself a closed form of its own generic base.
        /// </summary>
        public sealed class LineageTwice : LineageKeeper<LineageKeeper<string>>;

        public class LineageKeeper<T> : LineageBase;

        public abstract class LineageUnfinished : Behaviour;

        public sealed class LineageLoose;

        public class LineageOuter : LineageBase
        {
            public sealed class LineageNested : LineageOuter;
        }

        public class LineageBase : Behaviour;
    }
}
