/*
 * Leaves the story for the scene that the script's kind and code name. Each branch starts that
 * scene or names it, and Leave then stores the next scene and raises the finish request. A kind
 * without a case does nothing, and the story goes on.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.App;

namespace MIRLAK.Adv.Commands;

/// <summary>Leaves the story for a gacha or an event.</summary>
public sealed class GoScene : Base
{
    private SceneKind sceneKind;
    private string code = "";

    public override void SetCommand(Command cmd)
    {
        sceneKind = (SceneKind)ArgNextInt(cmd);
        code = ArgNext(cmd);
    }

    public override IEnumerator Exec()
    {
        switch (sceneKind)
        {
            case SceneKind.Gacha:
                yield return LoadingManager.SetScreenCaptureLoading(false);
                SceneGacha.SceneGacha.PlayGachaScene(code, AppSceneManager.LoadOption.RemoveAllScene);
                // Invalid because PlayGachaScene has already asked for the scene, so there is none
                // left to name.
                Leave(SceneId.Invalid);
                break;
            case SceneKind.Event when Setting.bRevival:
                SceneRerareVeruv.SceneRerareVeruv.option.openEventTop = true;
                Leave(SceneId.SceneRerareVeruv);
                break;
            case SceneKind.Event:
                yield return SceneQuest.SceneQuest.Option.LoadSceneQuestFromPromo(code);
                // If the quest call started no load, the story is not left and the script
                // continues.
                if (SceneManager.IsLoading)
                {
                    Leave(SceneId.Invalid);
                }

                break;
        }
    }

    private void Leave(SceneId nextScene)
    {
        Setting.nextScene = nextScene;
        Setting.IsFinishRequest = true;
    }
}
