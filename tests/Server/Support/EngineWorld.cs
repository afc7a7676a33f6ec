namespace Hexmoor.Server.Tests;

/// <summary>
/// Tests that make the game's objects share the engine's one world, which belongs to a single thread: they run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWorld
{
    public const string Name = "The engine's world";
}
