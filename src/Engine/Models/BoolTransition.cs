namespace Hexmoor.Engine;

/// <summary>When the bool turns on, the layer fades into the state over that many seconds.</summary>
public sealed record BoolTransition(string Bool, string State, float Seconds);
