namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Keeps a list open over the map until the player picks something from it or closes it.</summary>
public abstract class QuestListSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Exit()
    {
        yield return Close();
        Left();

        // A back press while the list was going out asked for nothing that is still to be done.
        QuestSystem.IsPermitLoadMainSequence = false;
    }

    /// <summary>Closes the list; the screen is put back afterwards.</summary>
    protected abstract IEnumerator Close();

    protected abstract void Left();

    protected override SceneQuest.QuestState? NextState()
    {
        if (!QuestSystem.IsPermitLoadMainSequence)
        {
            return RequestedChange();
        }

        QuestSystem.IsPermitLoadMainSequence = false;
        return SceneQuest.QuestState.MAIN;
    }
}
