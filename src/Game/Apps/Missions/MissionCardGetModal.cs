/*
 * Gives each reward its own dialog, whose routine MissionUI.CardDialogs yields on before opening
 * the next.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>Presents one reward.</summary>
public sealed class MissionCardGetModal : UIBase
{
    public IEnumerator OpenView(MissionResult.List result) => NotBuilt.Routine("Missions", () => Destroy(SceneObject));
}
