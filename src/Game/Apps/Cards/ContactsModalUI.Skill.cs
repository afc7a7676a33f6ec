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

    private void CloseSkillLevelUp()
    {
        SetActive(skillLevelUpModal, false);
        outsideTapAction = null;
        SetActive(joker, false);
        SetActive(canvas, false);
        Refresh();
    }

    private void CloseSkillGained()
    {
        SetActive(skillLevelUp, false);
        composite?.Close(true);
        SetActive(canvas, false);
        outsideTapAction = null;
        Refresh();
    }

    private void CloseOnTop(UIBase? dialog)
    {
        SetActive(dialog, false);
        outsideTapAction = isActiveSkillLevelUp && skillLevelUpModal != null ? skillLevelUpModal.Close : null;
        Refresh();
    }
}
