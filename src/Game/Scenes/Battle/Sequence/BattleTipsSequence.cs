namespace MIRLAK.SceneBattle.Sequence;

/// <summary>A step that no other chooses; a lost battle's tips belong to the game-over screen.</summary>
public sealed class BattleTipsSequence : IBattleSequence
{
    public IEnumerator UpdateEnter()
    {
        yield break;
    }

    public IEnumerator UpdateMain()
    {
        yield break;
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
