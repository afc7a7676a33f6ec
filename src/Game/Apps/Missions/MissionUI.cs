using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>The missions, on the home's first page and in their own app.</summary>
public class MissionUI : UIBase
{
    /// <summary>A claim is presenting its results; the next one waits for it.</summary>
    public static bool isResultWait;

    public int missionId;
    public int cardId;

    [Bound] private Canvas? canvasSelf;
    [Bound] private SafeAreaBounds? safeArea;

    public Canvas? Canvas => canvasSelf;

    public SafeAreaBounds? SafeArea => safeArea;

    public bool bLoading => NotBuilt.Yet("Missions", false);

    public bool bTabReCreate => NotBuilt.Yet("Missions", false);

    /// <summary>The tab of the beginner's missions, or else the first.</summary>
    public RectTransform? BeginnerTabRect => NotBuilt.Yet<RectTransform?>("Missions", null);

    public void ReloadData() => NotBuilt.Yet("Missions", false);

    /// <summary>Fetches the missions without any view, then calls the action.</summary>
    public static void ReloadDataApi(Action? didSendListApi) => NotBuilt.Yet("Missions", false);

    public void AddReloadMissionAction(Action action) => NotBuilt.Yet("Missions", false);

    public void ChangeSelectTab(int missionId, int cardId) => NotBuilt.Yet("Missions", false);

    public void MissionTutorialCheck() => NotBuilt.Yet("Missions", false);

    public bool OnViewTabCheck() => NotBuilt.Yet("Missions", true);

    /// <summary>The master mission and order of an order id, in master order.</summary>
    public static bool GetMasterMissionOrder(int orderId, out MasterMission.Tab.Mission? mission, out MasterMission.Tab.Mission.Order? order)
    {
        foreach (var tab in ResponseCache.MetaGetData?.master_mission?.tab.Rows() ?? [])
        {
            foreach (var master in tab.mission.Rows())
            {
                if (master.order.FindRow(row => row.order_id == orderId) is { } found)
                {
                    (mission, order) = (master, found);
                    return true;
                }
            }
        }

        (mission, order) = (null, null);
        return false;
    }
}
