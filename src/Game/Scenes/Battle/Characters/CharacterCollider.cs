namespace MIRLAK.SceneBattle.Character;

/// <summary>Takes a tap on a player character and fires the skill of its position, which the collider's tag names.</summary>
public class CharacterCollider : Behaviour, IPointerClickHandler
{
    public const string PlayerPosCenter = "Player_Pos_Center";
    public const string PlayerPosLeft = "Player_Pos_Left";
    public const string PlayerPosRight = "Player_Pos_Right";

    public static int GetTouchCharaPos(string? tag) => tag switch
    {
        PlayerPosCenter => 0,
        PlayerPosLeft => 1,
        PlayerPosRight => 2,
        _ => -1,
    };

    public void OnPointerClick(PointerEvent pointer)
    {
        if (GetTouchCharaPos(SceneObject.Tag) is var pos and >= 0)
        {
            BattleSystem.PlaySkill(pos);
        }
    }
}
