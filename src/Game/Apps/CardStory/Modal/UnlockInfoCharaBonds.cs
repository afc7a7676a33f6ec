/*
 * Shows one character's required bond level with a locked or unlocked mark and the character's
 * icon, all set by a single call to Init.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneCardStory.Modal;

/// <summary>A bond level that the stories ask for, and whether the player has reached it.</summary>
public class UnlockInfoCharaBonds : UIBase
{
    [Bound] private RawImage? imageCharaIcon;
    [Bound] private SceneObject? goLock;
    [Bound] private SceneObject? goUnlock;
    [Bound] private Label? textBondLv;

    public void Init(MasterCardStory.List.Story.Character character)
    {
        // Emptied first, so that no earlier face shows while the new one loads or when the
        // character is unknown.
        SetTexture(imageCharaIcon, null);
        if (CharacterManager.GetById(character.id) is not { } chara)
        {
            return;
        }

        // Reaching the level exactly is enough: with 10 needed, 9 shows the lock and 10 the open
        // mark.
        SetActive(goLock, chara.Ll < character.need_ll);
        SetActive(goUnlock, chara.Ll >= character.need_ll);
        SetText(textBondLv, $"{character.need_ll:#,0}");
        if (chara.MasterCharacter is { } master)
        {
            GeneralImageManager.Load(master.SnsIconPath, imageCharaIcon);
        }
    }
}
