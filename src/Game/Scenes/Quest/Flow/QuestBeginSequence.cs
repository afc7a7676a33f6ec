using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Decides whether a part of story and battle goes on; if not, readies the screen for the map.</summary>
public sealed class QuestBeginSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    /// <summary>The opening story has just been played, whatever the server last said of it.</summary>
    public static PartSave SetPartSaveStatus(PartSave partSave)
    {
        if (partSave.scenario is null or [])
        {
            Option.partBootStatus = PartSave.PartBootStatus.NONE;
        }
        else if (partSave.scenario is [var first, { status: (int)PartSave.ScenarioAndTouchStatus.BEGIN }] && QuestPartSaveSystem.IsOpen((PartSave.ScenarioAndTouchStatus)first.status))
        {
            first.status = (int)PartSave.ScenarioAndTouchStatus.END;
        }

        return partSave;
    }

    public override IEnumerator Enter()
    {
        Option.isNowAdvBattle = Option.isNowAdvBattle && CanPartGoOn();
        if (!Option.isNowAdvBattle)
        {
            QuestSystem.Initialize();
            QuestSystem.QuestBeginSequenceEnter();
            Option.partPlayStartTime = MapInfo.MapInfo.IsFirstLoadedSceneQuest ? Option.partPlayStartTime : GameTimer.Now;
        }

        if (IsPrologueAt(TutorialStep.RoomDate) || IsPrologueAt(TutorialStep.Home6))
        {
            SceneHome.SceneHome.PlayHomeScene(false, false, false, 0);
        }

        yield break;
    }

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.CREATE_MAP;

    /// <summary>A part that was resumed after a restart has no start of its own, so only a failure counts against it.</summary>
    public static bool CanPartGoOn()
    {
        if (ApiManager.LastQuestStartStatus is not (Status.Success or Status.None))
        {
            return false;
        }

        if (PartSaveDataManager.Get() is not { } save)
        {
            return true;
        }

        PartSaveDataManager.Set(SetPartSaveStatus(save));
        return save.battle_status != (int)PartSave.BattleStatus.END_LOSE;
    }
}
