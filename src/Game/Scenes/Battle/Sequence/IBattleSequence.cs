namespace MIRLAK.SceneBattle.Sequence;

/// <summary>One step of the card battle's scene: entered, run until it chooses the next, and left.</summary>
public interface IBattleSequence
{
    IEnumerator UpdateEnter();

    IEnumerator UpdateMain();

    IEnumerator UpdateLeave();
}
