using MIRLAK.Data;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The skill dialogs: raising a skill with items, its confirmation, and the level that a composition brought.
public sealed partial class ContactsModalUI
{
    /// <summary>Whether a skill can be raised here; the card lesson leaves that part out while it cannot.</summary>
    public bool HasSkillLevelUp => skillLevelUpModal != null;

    public void OpenSkillLevelUpModal(int cardId, bool isChara, Action? reload)
    {
        if (skillLevelUpModal == null)
        {
            return;
        }

        skillLevelUpModal.Set(cardId, isChara, OpenSkillLevelUpCheckModal, joker != null ? joker.Init : null, reload);
        SetActive(joker, true);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            joker?.StopBtn();
        }

        Open(skillLevelUpModal, skillLevelUpModal.Close);
    }

    public void OpenSkillLevelUpCheckModal(int cardId, bool isChara, int oldLevel, int newLevel, int itemId, int useNum)
    {
        if (skillLevelUpCheckModal == null)
        {
            return;
        }

        skillLevelUpCheckModal.Set(cardId, isChara, oldLevel, newLevel, itemId, useNum, skillLevelUpModal != null ? skillLevelUpModal.LevelUp : null, joker);
        Open(skillLevelUpCheckModal, skillLevelUpCheckModal.Close);
    }

    /// <summary>The skill level that a composition has just raised: the card's first skill's level, and the one before.</summary>
    public void SkillLevelUp(int cardId, bool isChara)
    {
        if (skillLevelUp == null)
        {
            composite?.Close(false);
            return;
        }

        var newLevel = GainedSkillLevel(isChara ? CardDataManager.GetCharaCardByCardID(cardId) : CardDataManager.GetMemoryCardByCardID(cardId));
        skillLevelUp.Set(cardId, newLevel - 1, newLevel, isChara);
        Open(skillLevelUp, skillLevelUp.Close);
    }

    /// <summary>The level of the card's first passive skill, or its own skill level without one.</summary>
    public static int GainedSkillLevel(OwnedCardData? card) => card switch
    {
        CardDataManager.CharaCardData chara => chara.passive.passiveSkillList is [{ } first, ..] ? first.level : chara.charaCard.skill_level,
        CardDataManager.MemoryCardData memory => memory.passive.passiveSkillList is [{ } first, ..] ? first.level : memory.memoryCard.skill_level,
        _ => 1,
    };

    /// <summary>
    /// The skill dialog may lie over the node or the multi-release dialog: the layer stays up for whichever still shows, and the launcher
    /// comes back only when the skill dialog was the last of the tree's dialogs.
    /// </summary>
    private void CloseSkillLevelUp()
    {
        SetActive(skillLevelUpModal, false);
        outsideTapAction = null;
        Refresh();
        SetActive(joker, false);
        if (!IsActiveMultiRelease && nodeInfo != null && !isActiveNodeInfo)
        {
            Launcher.Launcher.Enable = true;
        }

        HideLayerUnlessShowing();
    }

    private void CloseSkillGained()
    {
        SetActive(skillLevelUp, false);
        composite?.Close(true);
        outsideTapAction = null;
        Refresh();
        if (nodeInfo != null && !isActiveNodeInfo)
        {
            Launcher.Launcher.Enable = true;
        }

        HideLayerUnlessShowing();
    }

    /// <summary>The layer goes once none of its dialogs shows; one that lies beneath the closed one keeps it.</summary>
    private void HideLayerUnlessShowing()
    {
        UIBase?[] dialogs =
            [levelup, nodeInfo, itemInfo, modalMultiRelease, composite, confirmation, itemChange, bigImage, sortFilter, skillLevelUp, skillLevelUpModal,
             skillLevelUpCheckModal, rankUp, flowering, present];
        if (!dialogs.Any(dialog => dialog != null && dialog.SceneObject.ActiveSelf))
        {
            SetActive(canvas, false);
        }
    }

    private void CloseOnTop(UIBase? dialog)
    {
        SetActive(dialog, false);
        outsideTapAction = isActiveSkillLevelUp && skillLevelUpModal != null ? skillLevelUpModal.Close : null;
        Refresh();
    }
}
