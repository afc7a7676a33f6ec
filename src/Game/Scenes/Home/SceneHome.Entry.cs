/*
 * Opens the home by having SceneManager load SceneHomeNew with the additive and active flags, and
 * forwards its other calls to NotBuilt.Yet.
 */
using EngineUtil.Scene;

namespace MIRLAK.SceneHome;

public partial class SceneHome
{
    public static void PlayHomeScene(bool isLockAnim, bool bAdditive, bool bActive, int openEventTopID) =>
        SceneManager.Load(SceneId.SceneHomeNew, bAdditive, bActive);

    public static void StopCallApiBadgeUpdates() => NotBuilt.Yet("Home");

    public static void Reset() => NotBuilt.Yet("Home");
}
