/*
 * Builds the team's runners, their helpers and the vehicle, and keeps track of who runs in front.
 * playerCharacters holds each one by its fixed slot, while currentCharacterRunTypes holds the
 * runners in their present order, which swaps change. ReserveSwapAfter turns a verdict into a
 * reservation in swapCharaInfo, and SwapCharacterControlAsync, polling each frame, carries it out
 * through SwapCharacterPosition. The effect manager stores the current slot; when that is All the
 * team is riding, and the vehicle stands in for the front runner.
 */
using MIRLAK.AssetBundle;
using RhythmGame.Character;
using RhythmGame.Common;
using static RhythmGame.Character.PlayerCharacter;
using static RhythmGame.EffectUIManager;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    /// <summary>
    /// Keyed by the slot given at creation, which swaps do not alter; the vehicle is stored under
    /// All.
    /// </summary>
    private readonly Dictionary<RunningCharacterType, PlayerCharacter> playerCharacters = [];
    private readonly Dictionary<RunningCharacterType, PlayerCharacter> helpCharacters = [];

    /// <summary>The members by running position: the first one answers the taps.</summary>
    private readonly List<PlayerCharacter> currentCharacterRunTypes = [];

    [Bound] private RectTransform rootVehicle = null!;
    [Bound] private RectTransform rootHelpCharacter = null!;

    private Routine? coroutineWaitSwapCharacters;

    /// <summary>The running position at which a swap is reserved.</summary>
    private RunningCharacterType? swapCharaInfo;

    public PlayerCharacter? CurrentPlayerCharacter => IsRiding ? Vehicle : RunnerAt(RunningCharacterType.Left);

    /// <summary>The slot of the current runner; All on the vehicle.</summary>
    public RunningCharacterType CurrentRunningCharacterType
    {
        get
        {
            // Searches by character, because after a swap a runner's index in the list no longer
            // equals its slot.
            foreach (var (slot, character) in playerCharacters)
            {
                if (character == CurrentPlayerCharacter)
                {
                    return slot;
                }
            }

            // Reached when there is no current character or it is not registered, for example
            // before the team is created.
            return effectManager.CurrentRunningCharacter;
        }
    }

    /// <summary>Who speaks for the team: the current runner or, on the vehicle, anyone.</summary>
    public int CurrentVoiceCharaId =>
        RunnerAt((RunningCharacterType)(IsRiding ? Randomness.Range(0, currentCharacterRunTypes.Count) : 0))?.CharaID ?? 0;

    private bool IsRiding => effectManager.CurrentRunningCharacter == RunningCharacterType.All;

    /// <summary>
    /// Null until CreateVehicleAsync has registered one, and for good if its prefab fails to load;
    /// callers have to allow for that.
    /// </summary>
    private PlayerVehicle? Vehicle => playerCharacters.GetValueOrDefault(RunningCharacterType.All) as PlayerVehicle;

    public static PlayerCharacter? GetPlayerCharacterPrefab(int charaId) => Resources.Load<PlayerCharacter>(AssetLoader.GetPlayerCharacterPrefabPath(charaId));

    public static IEnumerator LoadVehiclePrefab(int stage, Action<AssetBundles.Operation> onSuccess)
    {
        var name = $"vehicle_stage{stage:D2}";
        var load = AssetBundles.Manager.LoadAsset(Utility.GetRhythmGameVehiclePrefabAssetBundleName(name), name);
        yield return load;
        // After an error the callback is not called, so the caller's variable simply keeps its
        // null.
        if (load.Error == default)
        {
            onSuccess(load);
        }
    }

    public IEnumerator InitializePlayer(List<CharacterData> characters, int stage, int maxHp)
    {
        foreach (var character in playerCharacters.Values)
        {
            Destroy(character.SceneObject);
        }

        playerCharacters.Clear();
        // ToList starts every creation at once; without it the lazy query would start each member
        // only after the one before had finished.
        foreach (var creation in characters.Select(member => StartRoutine(CreateMemberAsync(member))).ToList())
        {
            yield return creation;
        }

        currentCharacterRunTypes.Clear();
        // Sorting by slot undoes the order in which the creations happened to finish. Gaps close
        // up: members in slots 0 and 2 get indices 0 and 1.
        currentCharacterRunTypes.AddRange(playerCharacters.OrderBy(entry => entry.Key).Select(entry => entry.Value));
        foreach (var member in currentCharacterRunTypes)
        {
            currentCharacterRunTypes.FindAll(other => other != member).ForEach(member.AddOtherCharacter);
        }

        // The vehicle must come after the list is filled, or it would be counted among the runners
        // and take part in swaps.
        yield return CreateVehicleAsync(characters, stage);
        // A team without a VIP passes None.
        effectManager.SetCharacters(characters, characters.Find(member => member.isVip)?.runType ?? RunningCharacterType.None);
        ChangeCurrentCharacter(RunningCharacterType.Left, false);
        yield return InitializeHelpCharacters(characters);
        lifeGauge.Init(maxHp);
    }

    public IEnumerator InitializeHelpCharacters(List<CharacterData> charaDataList)
    {
        foreach (var member in charaDataList)
        {
            if (GetPlayerCharacterPrefab(member.CharaID) is { } template)
            {
                var helper = Instantiate(template, rootHelpCharacter);
                yield return helper.Initialize(WithLanes(new InitializeParamPlayer { charaData = member, helpChara = true }));
                // The vehicle is looked up when the helper leaves, not now, so a missing vehicle
                // just means that nothing happens.
                helper.OnExitHelpCharacter = () => Vehicle?.SetEnableCharacter(member.runType, true);
                helper.Exiting();
                helpCharacters[member.runType] = helper;
            }
        }
    }

    public void RideVehicle() => ChangeCurrentCharacter(RunningCharacterType.All, true);

    public void ChangeCurrentCharacter(RunningCharacterType type, bool playEnteringFx)
    {
        if (type == RunningCharacterType.All)
        {
            // Without a vehicle the members keep running.
            if (Vehicle is not { } vehicle)
            {
                return;
            }

            // Board has to run before the slot below becomes All, since from then on
            // CurrentPlayerCharacter is the vehicle and the runner to copy from could not be
            // found.
            Board(vehicle, playEnteringFx);
        }

        effectManager.SetCurrentRunningCharacter(type);
    }

    /// <summary>Carries out a reserved swap as soon as the member concerned has finished attacking.</summary>
    public IEnumerator SwapCharacterControlAsync()
    {
        while (true)
        {
            // An empty position gives null, which is not equal to false, so the loop idles
            // harmlessly from InitializeParams on, before the team has been loaded.
            if (swapCharaInfo is { } position && RunnerAt(position)?.IsAttackMotion() == false)
            {
                SwapCharacterPosition();
            }

            yield return null;
        }
    }

    public void ReserveSwapCharacter(RunningCharacterType targetType)
    {
        // A second reservation for the same position means that the first is still waiting on an
        // attack; it is carried out now so that both taps count. A different position replaces the
        // pending one.
        if (swapCharaInfo == targetType)
        {
            SwapCharacterPosition();
        }

        swapCharaInfo = targetType;
    }

    /// <summary>Sends the member at the reserved position to the back; those behind move up.</summary>
    public void SwapCharacterPosition()
    {
        if (swapCharaInfo is not { } position || RunnerAt(position) is not { } leaving)
        {
            return;
        }

        // With runners A, B, C, position 0 gives B, C, A and position 1 gives A, C, B; runners
        // ahead of the position stay where they are.
        currentCharacterRunTypes.Remove(leaving);
        currentCharacterRunTypes.Add(leaving);
        for (var i = (int)position; i < currentCharacterRunTypes.Count; i++)
        {
            var member = currentCharacterRunTypes[i].Transform;
            member.SetParent(rootCharacters[i], keepWorldPose: false);
            // Height is kept so that a runner in mid-jump does not drop when moved to its new
            // stand.
            member.LocalPosition = new Vector3(0, member.LocalPosition.Y, 0);
        }

        // A member who runs alone has nobody to make way for.
        if (RunnerAt(position) is { } arriving && arriving != leaving)
        {
            // The newcomer takes over the motion of the one leaving, so this must precede the
            // change of the leaver's own animation.
            arriving.CopyAnimationParameters(leaving);
            leaving.ChangeAnimation(new PlayerAnimationParam { isMovePositionImmediate = true }, true);
        }

        // Read after the reordering, so it yields the slot of the new front runner.
        effectManager.SetCurrentRunningCharacter(CurrentRunningCharacterType);
        swapCharaInfo = null;
    }

    /// <summary>
    /// A position outside the list gives null rather than throwing.
    /// </summary>
    private PlayerCharacter? RunnerAt(RunningCharacterType position) => currentCharacterRunTypes.ElementAtOrDefault((int)position);

    private InitializeParamBase WithLanes(InitializeParamBase param)
    {
        (param.top, param.middle, param.bottom) = (pointTop, pointMiddle, pointBottom);
        return param;
    }

    private IEnumerator CreateMemberAsync(CharacterData data)
    {
        // A member without a prefab or a stand is left out of playerCharacters, and the team runs
        // without it.
        if (GetPlayerCharacterPrefab(data.CharaID) is { } template && GetRootCharacter(data.runType) is { } stand)
        {
            var member = Instantiate(template, stand);
            yield return member.Initialize(WithLanes(new InitializeParamPlayer { charaData = data }));
            member.SetTriggerEvent(note => JumpIfBehind(member, note));
            // Registered only once initialized, so InitializePlayer's list never includes a
            // half-built member.
            playerCharacters[data.runType] = member;
        }
    }

    private IEnumerator CreateVehicleAsync(List<CharacterData> members, int stage)
    {
        PlayerVehicle? template = null;
        // The stage counts from zero here and from one in the asset's name: stage 0 loads
        // vehicle_stage01.
        yield return LoadVehiclePrefab(stage + 1, load => template = load.GetAsset<SceneObject>()?.GetComponent<PlayerVehicle>());
        if (template != null)
        {
            var vehicle = Instantiate(template, rootVehicle);
            vehicle.Exiting();
            yield return vehicle.Initialize(WithLanes(new PlayerVehicle.InitializeParamVehicle { charaDatas = members }));
            playerCharacters[RunningCharacterType.All] = vehicle;
        }
    }

    private void Board(PlayerVehicle vehicle, bool playEnteringFx)
    {
        var runner = CurrentPlayerCharacter;
        // A swap reserved on foot must not reorder the runners once the team is riding.
        swapCharaInfo = null;
        currentCharacterRunTypes.ForEach(member => member.Exiting());
        vehicle.Entering(playEnteringFx, false);
        // With no runner, or one merely running, the vehicle starts with an order to the bottom
        // lane; any other motion is copied so that it carries on.
        if (runner == null || runner.GetCurrentPlayerState() == PlayerState.Run)
        {
            vehicle.Order(PlayerState.Add, NotesLaneType.Bottom);
        }
        else
        {
            vehicle.CopyAnimationParameters(runner);
        }
    }

    /// <summary>Reserves a swap of the runners, if the verdict calls for one.</summary>
    private void ReserveSwapAfter(OnBeatNotesResult result)
    {
        if (result.resultType != OnBeatNotesResult.ResultType.None && !IsRiding
            && result.tapStatus.type is TapStatusType.Tap or TapStatusType.LongTapEnd
            && result.Kind is not (MusicScoreSO.NotesType.BeginLongTap or MusicScoreSO.NotesType.Obstacle)
            && result.timing is not (TimingType.None or TimingType.Miss))
        {
            // While a long note is held the front runner has to stay, so the swap goes to the one
            // behind; the note's end frees the front runner to leave.
            var isFrontBusy = IsHolding && result.Kind != MusicScoreSO.NotesType.EndLongTap;
            ReserveSwapCharacter(isFrontBusy ? RunningCharacterType.Center : RunningCharacterType.Left);
        }
    }
}
