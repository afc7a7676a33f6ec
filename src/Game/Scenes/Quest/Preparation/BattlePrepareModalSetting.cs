using EngineUtil;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Keeps the dialog in which a battle is prepared.</summary>
public sealed class BattlePrepareModalSetting : BehaviourSingleton<BattlePrepareModalSetting>
{
    public static bool IsExistBattlePrepareModal() => NotBuilt.Yet("Battle preparation", false);

    /// <summary>Closes the dialog by force, and tells whether there was one.</summary>
    public static bool CloseIfOpen() => NotBuilt.Yet("Battle preparation", false);

    public static IEnumerator CreateBattlePrepareModal(int partID, bool isSecondPage) => NotBuilt.Routine("Battle preparation", () => EventSystemInstance.Enabled = true);

    public static Network.Response.Team.List? GetRecommendedTeamData_origin() => NotBuilt.Yet<Network.Response.Team.List?>("Battle preparation", null);

    public static void UpdateDropItemHaveNum() => NotBuilt.Yet("Battle preparation", false);

    /// <summary>Another app has come to lie over the quest app, or has left.</summary>
    public static void SetCovered(bool covered) => NotBuilt.Yet("Battle preparation", false);
}
