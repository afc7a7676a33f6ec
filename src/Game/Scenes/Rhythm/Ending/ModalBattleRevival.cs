namespace RhythmGame.UI;

/// <summary>Asks whether to pay for going on.</summary>
public sealed class ModalBattleRevival : Behaviour;
