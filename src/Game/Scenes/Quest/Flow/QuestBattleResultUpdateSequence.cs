using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Puts the result of the part just played on its panel.</summary>
public sealed class QuestBattleResultUpdateSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter() => ComaDataManager.UpdateBattleResult();

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.EXTEND_LINE;
}
