namespace MIRLAK.Shop;

/// <summary>Runs the shop's routines that outlive a single view; the shop destroys it when it closes.</summary>
public sealed class RoutineManager : BehaviourSingleton<RoutineManager>;
