/*
 * Takes the requests for the team's talk before a battle: PlayCutInAnimation starts its routine
 * here and hands it onEnd, while DownloadBattleMessage returns one for the caller to run.
 */
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame.UI;

/// <summary>The team's words before a battle.</summary>
public sealed class InteractionCutInUI : Behaviour
{
    public void Initialize(List<CharacterData> characters, EffectUIManager.RunningCharacterType vip) => NotBuilt.Yet("Battle display", false);

    public void SetCutInTexture(int charaId, Texture? texture) => NotBuilt.Yet("Battle display", false);

    public IEnumerator DownloadBattleMessage() => NotBuilt.Routine("Battle display");

    public void PlayCutInAnimation(Action onEnd) => StartRoutine(NotBuilt.Routine("Battle display", onEnd));
}
