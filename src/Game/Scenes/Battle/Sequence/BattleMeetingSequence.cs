namespace MIRLAK.SceneBattle.Sequence;

public sealed class BattleMeetingSequence(SceneBattle scene) : IBattleSequence
{
    public SceneBattle Scene { get; } = scene;

    public IEnumerator UpdateEnter() => NotBuilt.Routine("Card battle");

    public IEnumerator UpdateMain() => NotBuilt.Routine("Card battle");

    public IEnumerator UpdateLeave() => NotBuilt.Routine("Card battle");
}
