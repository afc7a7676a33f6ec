namespace MIRLAK.SceneQuest.Coma;

/// <summary>The panel of a story.</summary>
public sealed class ScenarioComa : BaseComa
{
    protected override void OnButton()
    {
        if (CheckOpenedBattlePrepareModal())
        {
            return;
        }

        TapEvent_tutorial?.Invoke();
        if (!CheckPartOpenRequirement())
        {
            CreateNextOpenRequireModal();
            return;
        }

        ComaDataManager.IsPushScenarioStartButton = true;
        SceneQuest.Option.SavePlayScenaroInfo(myID);
        SceneQuest.Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Adv;
    }
}
