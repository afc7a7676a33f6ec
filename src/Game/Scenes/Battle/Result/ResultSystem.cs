namespace MIRLAK.SceneBattle.Result;

/// <summary>The battle's result, and the host of its routines; it ends with the battle scene.</summary>
public sealed partial class ResultSystem : BehaviourSingleton<ResultSystem>
{
}
