namespace MIRLAK.SceneMission;

/// <summary>The chained missions: a tab for each series, whose next step shows once the one before is received.</summary>
public sealed class MissionScreenToContinuousUI : MissionSelectScreenUIBase
{
    [Bound] private MissionListItemUIBase?[] panelTemplates = [];

    protected override MissionListItemUIBase? ItemTemplate => panelTemplates.FirstOrDefault();

    public override void CreateView()
    {
        base.CreateView();
        if (missionDataList is null)
        {
            return;
        }

        BuildList();
        tabBadgeAct?.Invoke();
        TabBadge();
    }

    /// <summary>One tab a series; the tab row grows, by copies of its second tab, to hold them all.</summary>
    public override void SetSelectTab()
    {
        var tab = missionData?.GetTab(tab_id);
        if (tab?.mission is not { } missions)
        {
            // The states that an earlier set-up left waiting for the screen to show must not switch these tabs on then.
            StopTabOn();
            foreach (var select in missionSelectTab)
            {
                SetActive(select, false);
            }

            TabBadge();
            return;
        }

        if (missionSelectTab.Length < missions.Length && missionSelectTab.Length > 1 && missionSelectTab[1] is { } model)
        {
            var grown = missionSelectTab.ToList();
            while (grown.Count < missions.Length)
            {
                grown.Add(Instantiate<MissionSelectItemUI>(model.SceneObject, model.Transform.Parent));
            }

            missionSelectTab = [.. grown];
        }

        StopTabOn();
        var first = true;
        for (var i = 0; i < missionSelectTab.Length; i++)
        {
            if (missionSelectTab[i] is not { } select)
            {
                continue;
            }

            var shown = i < missions.Length && missions[i] is not null;
            SetActive(select, shown);
            if (shown && SetUpTab(select, missions[i]!, missions[i]!.mission_code, first))
            {
                first = false;
            }
        }

        TabBadge();
    }
}
