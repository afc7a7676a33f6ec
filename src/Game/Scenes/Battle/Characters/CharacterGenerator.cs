namespace MIRLAK.SceneBattle;

/// <summary>Makes the characters on the battle's stage; it ends with the battle scene.</summary>
public sealed partial class CharacterGenerator : BehaviourSingleton<CharacterGenerator>
{
}
