/*
 * Starts the story of the part held in the quest options: Enter hands the part's scenario to the
 * player and notes in isFailedToAdv whether that failed, and NextState reads the flag, so it needs
 * Enter to have run first.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Hands a story part to the story player.</summary>
public sealed class QuestToAdvSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    private bool isFailedToAdv;

    public override IEnumerator Enter()
    {
        var partId = Option.nowPlayPartID;
        var part = QuestSystem.GetPartMasterData(partId);
        // Matches only a part whose scenario list has at least one entry; a missing part and an
        // empty list both end in the modal.
        if (part is { scenario: [_, ..] })
        {
            EventSystemInstance.Enabled = false;
            yield return LoadingManager.SetScreenCaptureLoading();
            // Started across scenes, not awaited here, so the request can outlive this scene once
            // the story opens.
            SceneManager.StartRoutineAcrossScenes(ApiManager.QuestStartPart(partId, 0, 0, bAsync: true, isDrawLoading: false, isBattle: false));
            Util.Ad.Event.Manager.StartQuest(partId);
            isFailedToAdv = !Adv.Manager.PlayFromQuest(Option.ScenarioToPlay(partId), SceneId.SceneQuest);
        }
        else
        {
            NextOpenRequireModalSetting.CreateNextOpenRequireModal((part is null ? "Not Found partData PartID:" : "Not Found partData.scenario PartID:") + partId);
            isFailedToAdv = true;
        }

        if (isFailedToAdv)
        {
            LoadingManager.SetSimpleLoading(false);
            ComaDataManager.IsPushScenarioStartButton = false;
            Option.InitPlayScenaroInfo();
        }
    }

    protected override SceneQuest.QuestState? NextState() => isFailedToAdv ? SceneQuest.QuestState.MAIN : null;
}
