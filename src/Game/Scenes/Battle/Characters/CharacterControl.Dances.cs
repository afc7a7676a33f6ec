namespace MIRLAK.SceneBattle.Character;

public partial class CharacterControl : BehaviourBase
{
    /// <summary>How a character dances in a turn.</summary>
    public enum DanceType
    {
        Normal = 0,
        Critical = 1,
        Paralysis = 2,
        Bad = 3,
    }
}
