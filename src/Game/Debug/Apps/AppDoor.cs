using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace Test;

/// <summary>Buttons to lay over the home, for trying the ways out of it and back.</summary>
public sealed class AppDoor : Behaviour
{
    private void OpenApp(int index) => AppSceneManager.LoadAppScene((SceneId)index);

    private void Reload() => SceneHome.PlayHomeScene(bLockAnim: false, bAddive: false, bActive: false, open_event_id: 0);

    private void ShowMissions() => SceneHome.ShowMissionPage();
}
