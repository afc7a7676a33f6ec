using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

// Claiming the rewards of achieved orders.
public partial class MissionUI
{
    /// <summary>Claims several orders at once, presenting their rewards before the server answers.</summary>
    public static IEnumerator GetMissionReward(
        int[] orderId, Func<bool, bool>? stopBtnFun, Action? reloadAct, Action? reCreateAct, SceneObject? getModalTemplate, bool isViewGetModal,
        Action? afterRewardAct, bool isToastOne) =>
        NotBuilt.Routine("Missions", () => stopBtnFun?.Invoke(false));
}
