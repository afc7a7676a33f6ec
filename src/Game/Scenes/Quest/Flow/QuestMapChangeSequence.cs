/*
 * Fills in the base class's switch: the map is built behind the fog, then the event menu closes,
 * the fog lifts and input comes back.
 */
using EngineUtil;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Turns to the chapter's other map.</summary>
public sealed class QuestMapChangeSequence(SceneQuest mainScene) : QuestMapSwitchSequence(mainScene)
{
    protected override bool TurnsPage => true;

    protected override bool ClosesEventMenuFirst => false;

    public override IEnumerator Exit()
    {
        // Left set, it would make RequestedChange ask for this change again.
        QuestSystem.IsExeMapChange = false;
        yield break;
    }

    protected override IEnumerator SwitchMap() => QuestSystem.QuestMapChangeSequenceEnter();

    protected override void Finished() => EventSystemInstance.Enabled = true;
}
