namespace RoomDate;

/// <summary>The room's developer panel, always hidden.</summary>
public class RoomDateDebugUI : UIBase
{
    public void Init(CharacterManager chara) => SceneObject.SetActive(false);
}
