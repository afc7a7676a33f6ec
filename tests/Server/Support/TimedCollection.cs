namespace Hexmoor.Server.Tests;

/// <summary>Tests that measure how long a request waits run by themselves, after the others, so that no other test's load is measured.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedCollection
{
    public const string Name = "Timed";
}
