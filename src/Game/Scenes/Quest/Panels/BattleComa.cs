using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The panel of a battle, with the best rank that it was won at.</summary>
public sealed class BattleComa : BaseComa
{
    /// <summary>By star, which counts from 1.</summary>
    [Bound] private Texture[] rankTextures = [];
    [Bound] private RawImage? rankImage;
    [Bound] private SceneObject? fullComboObj;

    public void SetBattleResultStar()
    {
        var star = QuestClearDataManager.GetNowModeClearInfo(myID)?.star ?? 0;
        SetEnableRankSMark(star > 0);
        SetTexture(rankImage, rankTextures.ElementAtOrDefault(star - 1) ?? rankImage?.Texture);
    }

    public void SetBattleResultFullCombo() => SetActive(fullComboObj, QuestClearDataManager.GetNowModeClearInfo(myID)?.is_fullcombo == 1);

    protected override void OnButton()
    {
        TapEvent_tutorial?.Invoke();
        if (BattleStageDataManager.Get(myID) is null)
        {
            NextOpenRequireModalSetting.CreateNextOpenRequireModal(string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_NOT_EXIST_PART"), myID));
        }
        else if (CheckPartOpenRequirement())
        {
            StartRoutine(BootBattle());
        }
        else
        {
            CreateNextOpenRequireModal();
        }
    }

    private IEnumerator BootBattle()
    {
        yield return WaitForChapters();
        yield return BattlePrepareModalSetting.CreateBattlePrepareModal(myID, false);
    }
}
