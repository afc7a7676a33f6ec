using MIRLAK.Data;
using MIRLAK.LoginBonus.Message;

namespace MIRLAK.LoginBonus.Character;

/// <summary>Ties a bonus's presentation to the character who speaks in it and the box they speak in.</summary>
public sealed class CharacterSetting
{
    public DressupSetManager.DressupSetData? dressupSetData;
    public CharacterManager? characterManager;
    public MessageController? messageController;

    public bool IsCharacterValid { get; set; }

    /// <summary>The speaker's name for the box; empty without a set.</summary>
    public string characterName =>
        SaveData.Instance?.userData is not null && dressupSetData is { } set
            ? Data.CharacterManager.GetById(set.CharacterID)?.MasterCharacter?.title ?? ""
            : "";
}
