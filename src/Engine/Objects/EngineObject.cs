namespace Hexmoor.Engine;

/// <summary>Base of everything that the engine creates and destroys.</summary>
public abstract class EngineObject;
