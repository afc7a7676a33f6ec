using MIRLAK.Data;

namespace MIRLAK.SceneMission;

/// <summary>The character missions: a tab for each member of the troupe the player has, each with that member's mission.</summary>
public sealed class MissionScreenToCharaUI : MissionSelectScreenUIBase
{
    [Bound] private MissionListItemUIBase? panelTemplate;

    protected override MissionListItemUIBase? ItemTemplate => panelTemplate;

    public override void CreateView()
    {
        if (missionData is null)
        {
            return;
        }

        base.CreateView();
        missionDataList ??= missionData.GetMissionList(tab_id, mission_id);
        BuildList();
        tabBadgeAct?.Invoke();
        TabBadge();
    }

    /// <summary>One tab a character, by id; without any character data tab i stands for character i + 1.</summary>
    public override void SetSelectTab()
    {
        var charaList = CharacterManager.All.OrderBy(character => character.CharaId).ToList();
        StopTabOn();
        var tab = missionData?.GetTab(tab_id);
        var first = true;
        for (var i = 0; i < missionSelectTab.Length; i++)
        {
            if (missionSelectTab[i] is not { } select)
            {
                continue;
            }

            if ((charaList.Count > 0 && i >= charaList.Count) || tab is null)
            {
                SetActive(select, false);
                continue;
            }

            var character = charaList.Count == 0 ? i + 1 : charaList[i].CharaId;
            var master = tab.mission?.FirstOrDefault(mission => mission?.character_id == character);
            SetActive(select, master is not null);
            if (master is not null && SetUpTab(select, master, null, first))
            {
                first = false;
            }
        }

        TabBadge();
    }
}
