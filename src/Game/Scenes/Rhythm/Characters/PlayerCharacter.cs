namespace RhythmGame.Character;

/// <summary>A member of the player's team on the stage.</summary>
public class PlayerCharacter
{
    public const int VipCharacterID = 100;
}
