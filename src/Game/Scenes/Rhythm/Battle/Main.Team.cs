using RhythmGame.Character;
using static RhythmGame.Character.PlayerCharacter;
using static RhythmGame.EffectUIManager;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    private readonly Dictionary<RunningCharacterType, PlayerCharacter> playerCharacters = [];
    private readonly Dictionary<RunningCharacterType, PlayerCharacter> helpCharacters = [];
    private Routine? coroutineWaitSwapCharacters;

    public PlayerCharacter? CurrentPlayerCharacter => playerCharacters.GetValueOrDefault(RunningCharacterType.Left);

    public RunningCharacterType CurrentRunningCharacterType => NotBuilt.Yet("Runners", RunningCharacterType.Left);

    public int CurrentVoiceCharaId => NotBuilt.Yet("Runners", 0);

    public IEnumerator InitializePlayer(List<CharacterData> characters, int stage, int maxHp) => NotBuilt.Routine("Runners", () => lifeGauge.Init(maxHp));

    public IEnumerator SwapCharacterControlAsync() => NotBuilt.Routine("Runners");

    public void ChangeCurrentCharacter(RunningCharacterType type, bool playEnteringFx) => NotBuilt.Yet("Runners");

    public void SetPlayerCharacterAnimation(OnBeatNotesResult result, bool damaged, bool isAlive) => NotBuilt.Yet("Runners");

    /// <summary>Reserves a swap of the runners, if the verdict calls for one.</summary>
    private void ReserveSwapAfter(OnBeatNotesResult result) => NotBuilt.Yet("Runners");
}
