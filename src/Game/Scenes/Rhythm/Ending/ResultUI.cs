/*
 * Drives the result screen as a small state machine. Initialize fills the pages, loads the cut-in
 * and ends in Wait; Enter then starts the score phase, or the reward phase directly for a skipped
 * battle. Clip events start the counting routines, and OnFrame watches their ended flags to return
 * to Wait, where the buttons take over. Skip reaches the same point by stopping the routines and
 * writing final values. A return to Wait after the rewards reports the end through
 * OnEndAllPerformance.
 */
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using MIRLAK.Util.Still;
using RhythmGame.Character;
using RhythmGame.Common;
using static RhythmGame.UI.ResultUIAnimationController;

namespace RhythmGame.UI;

/// <summary>The result of a battle: first the record, then the rewards and experience. Each phase can be skipped.</summary>
public sealed partial class ResultUI : Behaviour
{
    private const int FullComboVoice = 17;
    private const int RankDVoice = 22;

    /// <summary>
    /// The lower lane's button lies where Next and Done appear, so a button takes presses only once it has stood in sight this long
    /// with no press on it: a player still tapping out the song's last notes, or tapping through a phase's counting, never passes the
    /// page that has just come in. Each press on the button in that time starts the wait again.
    /// </summary>
    public const float ButtonSettleSeconds = 0.5f;

    /// <summary>
    /// The routines that Skip must stop; each is added by Run.
    /// </summary>
    private readonly List<Routine?> coroutines = [];
    /// <summary>
    /// The phases already finished. SwicthState reads it on entering Wait to tell the end of the
    /// rewards from the end of the score, so a phase must be added before the switch.
    /// </summary>
    private readonly List<State> endedStates = [];
    private readonly AssetLoader assetLoader = new();

    [Bound] private PushButton buttonSkip = null!;
    [Bound] private PushButton buttonNext = null!;
    [Bound] private PushButton buttonOk = null!;
    [Bound] private ResultUIAnimationController animationController = null!;
    [Bound] private CanvasGroup canvasGroupButtons = null!;
    [Bound] private RawImage imageCutin = null!;
    [Bound] private RawImage imageCDJacket = null!;
    [Bound] private RigView stillCutin = null!;
    [Bound] private Label textStage = null!;
    [Bound] private Label textMusicTitle = null!;
    [Bound] private Label textDifficulty = null!;
    [Bound] private Image imageDifficulty = null!;

    /// <summary>Says, on a song whose demonstrations the troupe played itself, that its rank came with that help.</summary>
    [Bound] private SceneObject? troupeNote;

    /// <summary>
    /// An empty default lets code that reads it work before Initialize has run.
    /// </summary>
    private InitilaizeResultParam resultParam = new();
    private State state;
    private int targetCharaID;
    private EffectUIManager.RunningCharacterType selectTargetMainChara = EffectUIManager.RunningCharacterType.None;
    private PushButton? shownButton;
    private float shownFor;

    public enum State
    {
        /// <summary>
        /// The zero value, so a screen not yet entered is idle.
        /// </summary>
        Wait = 0,
        Score = 1,
        Reward = 2,
        RewardSkipGame = 3,
    }

    private bool IsRewarding => state is State.Reward or State.RewardSkipGame;

    /// <summary>
    /// Must run to its end before Enter: the buttons and clip events are connected only after the
    /// cut-in has loaded, and the closing switch to Wait would undo a phase begun earlier.
    /// </summary>
    public IEnumerator Initialize(InitilaizeResultParam param, bool bQuest)
    {
        // Set first, because the Initialize methods below read the field.
        resultParam = param;
        if (bQuest)
        {
            SceneObject.AddComponent<global::Common.Modal.ModalBlur>();
        }

        assetLoader.LoadCDJacket(param.music, texture => UIBase.SetTexture(imageCDJacket, texture));
        textStage.Text = param.StageName;
        textMusicTitle.Text = param.MusicName;
        textDifficulty.Text = MusicScoreUtil.GetMusicScoreDifficultyText(param.Difficulty);
        imageDifficulty.Color = MusicScoreUtil.GetColorImageDifficulty(param.Difficulty);
        UIBase.SetActive(troupeNote, !param.isSkipGame && param.TroupePlayedPart);
        InitializeRecord();
        InitializeRewards();
        InitializeExp();
        yield return ChooseCutIn();
        Connect(buttonNext, () => SwicthState(State.Reward));
        Connect(buttonOk, () => param.onEndResults?.Invoke());
        UIBase.SetButtonListener(buttonSkip, Skip);
        animationController.InitializeAnimationEvents(OnAnimationEvent);
        // No phase has ended yet, so this Wait does not report the end of the performance.
        SwicthState(State.Wait);
    }

    public void Enter() => SwicthState(resultParam.isSkipGame ? State.RewardSkipGame : State.Score);

    public void SwicthState(State next)
    {
        state = next;
        canvasGroupButtons.Interactable = next == State.Wait;
        // Entering Wait alone does not open the buttons; SettleButtons does so once one has stood
        // long enough.
        canvasGroupButtons.BlocksRaycasts = ButtonsTakePresses;
        buttonSkip.SceneObject.SetActive(next != State.Wait);
        if (next == State.Score)
        {
            // Started without Run, so skipping the count does not cut off the routine that plays
            // the voice.
            StartRoutine(PlayResultVoiceAsync());
            animationController.PlayEnterAnimation();
        }
        else if (IsRewarding)
        {
            Run(RewardAndExpPerformanceAynsc(next == State.RewardSkipGame));
        }
        else if (endedStates.Contains(State.Reward) || endedStates.Contains(State.RewardSkipGame))
        {
            OnEndAllPerformance();
        }
    }

    public void OnEndAllPerformance()
    {
        var (before, user) = (resultParam.prevUserData, UserManager.GetCurrentUser());
        // If either user is null the comparison is false, and if no dialog can be made the else
        // branch runs, so the callback is either passed to the dialog or invoked here.
        if (user?.level > before?.level && ModalPlayerLvUp.CreatePlayerLvUp(before) is { } dialog)
        {
            dialog.Init(before, user, resultParam.onEndResultPerformance);
        }
        else
        {
            resultParam.onEndResultPerformance?.Invoke();
        }
    }

    private bool ButtonsTakePresses => state == State.Wait && shownButton is not null && shownFor >= ButtonSettleSeconds;

    private void SettleButtons()
    {
        // Next goes before OK when both are active; with neither, the shown button becomes null
        // and the next one to appear starts its wait from zero.
        var shown = buttonNext.SceneObject.ActiveInHierarchy ? buttonNext : buttonOk.SceneObject.ActiveInHierarchy ? buttonOk : null;
        // A press restarts the wait only while the button is not yet open. One that appears at 0 s
        // and is tapped at 0.3 s opens at about 0.8 s; once open, a press goes through as usual.
        if (shown != shownButton || (!ButtonsTakePresses && shown is not null && Input.Touches.Any(touch => IsPressOn(touch, shown))))
        {
            (shownButton, shownFor) = (shown, 0);
        }
        else if (shown is not null)
        {
            // Unscaled, so that a slowed or paused game time does not lengthen the wait.
            shownFor += Time.UnscaledDelta;
        }

        canvasGroupButtons.BlocksRaycasts = ButtonsTakePresses;
    }

    private static bool IsPressOn(TouchPoint touch, PushButton button) =>
        touch.Phase == TouchPhase.Began && button.RectTransform.ContainsScreenPoint(touch.Position, button.RectTransform.ViewCamera());

    protected override void OnFrame()
    {
        SettleButtons();
        FitRewards();
        // The score phase needs both counts finished; the reward phase needs the items shown and
        // the experience of the player and of each shown card finished. In Wait this is false, so
        // a phase ends only once.
        if (state == State.Score ? isEndedScoreGauge && isEndedTimingCount : IsRewarding && isEndRewardItemPerformance && IsEndedExp)
        {
            endedStates.Add(state);
            SwicthState(State.Wait);
        }
    }

    /// <summary>
    /// The combined delegate runs in order, so the sound starts before the action.
    /// </summary>
    private static void Connect(PushButton button, Action action) => UIBase.SetButtonListener(button, (() => SePlayer.PlaySE(SeId.DecideSmall)) + action);

    private void Run(IEnumerator performance) => coroutines.Add(StartRoutine(performance));

    private void OnAnimationEvent(AnimationEventType type)
    {
        switch (type)
        {
            case AnimationEventType.StartScoreGaugePerformance:
                Run(ScoreGaugeAsync());
                break;
            case AnimationEventType.StartResultToast:
                if (resultParam.IsPlayToastGetStar)
                {
                    PlayGetStarToast(resultParam.prevAllStarCount + 1);
                }

                break;
            case AnimationEventType.StartTimingCountPerformance:
                Run(TimingCountAsync());
                break;
            case AnimationEventType.StartRewardExpPerformance:
                // The cards' gauges and the player's fill side by side, and the phase waits for
                // the slowest.
                shownCards.ForEach(card => card.PlayAcquiredExpAnimation());
                Run(PlayerExpAsync());
                break;
            // Any event without a case of its own starts the reward items, so a new event type
            // needs its own case.
            default:
                Run(ShowRewardItemsAsync());
                break;
        }
    }

    private void Skip()
    {
        // Stopped before the final values are written, as a routine still running would overwrite
        // them with its count.
        coroutines.ForEach(StopRoutine);
        coroutines.Clear();
        if (state == State.Wait || endedStates.Contains(state))
        {
            return;
        }

        if (IsRewarding)
        {
            animationController.SkipAnimation(AnimationEventType.StartRewardExpPerformance);
            rewardItems.ForEach(reward => reward.SkipAnimation());
            shownCards.ForEach(card => card.SkipAnimation());
            SetPlayerExpImmediate();
            // Both reward states are marked, whichever was running, and the switch below then
            // reports the end.
            endedStates.Add(State.Reward);
            endedStates.Add(State.RewardSkipGame);
        }
        else
        {
            animationController.SkipAnimation(AnimationEventType.StartScoreGaugePerformance);
            SetScoreImmediate();
            SetTimingCountsImmediate();
            endedStates.Add(State.Score);
        }

        SwicthState(State.Wait);
    }

    private IEnumerator PlayResultVoiceAsync()
    {
        // Zero means that ChooseCutIn found no card, so there is nobody to speak.
        if (targetCharaID == 0)
        {
            yield break;
        }

        // A full combo on a failed song falls through to the line for its rank.
        if (resultParam is { IsClearedGame: true, isFullCombo: true })
        {
            // A line that cannot play is not waited for.
            if (CharacterVoiceManager.PlayVoice(targetCharaID, FullComboVoice) != 0 && CharacterVoiceManager.VoiceOf(targetCharaID) is { } voice)
            {
                yield return null;
                yield return new WaitWhile(() => CharacterVoiceManager.IsPlayingVoice(targetCharaID, FullComboVoice), about: voice);
            }

            yield break;
        }

        CharacterVoiceManager.PlayVoice(targetCharaID, RankDVoice - (int)resultParam.rank);
    }

    private IEnumerator ChooseCutIn()
    {
        // Indexed before the filter, so each card keeps its team slot: with slot 0 empty, the
        // first candidate still has slot 1.
        var members = resultParam.prevCharaCards.Index().Where(entry => entry.Item?.master_charaCard is not null).ToList();
        if (members.Count == 0)
        {
            yield break;
        }

        var (slot, card) = members[Randomness.Range(0, members.Count)];
        var master = card!.master_charaCard!;
        selectTargetMainChara = (EffectUIManager.RunningCharacterType)slot;
        var isVip = selectTargetMainChara == resultParam.vipTargetCharacter;
        // Kept for the result voice, so that the character in the picture is also the one who
        // speaks.
        targetCharaID = isVip ? PlayerCharacter.VipCharacterID : master.chara_id;
        yield return isVip
            ? LoadCutInAsync(AssetLoader.VipCharaSkillCutInTextureCode, 0, false)
            : LoadCutInAsync(master.card_code, card.ImageNo, master.IsMovieStill);
    }

    private IEnumerator LoadCutInAsync(string code, int no, bool isStill)
    {
        // Only one of the two views is shown, the flat picture or the rig, as both fill the same
        // role.
        imageCutin.SceneObject.SetActive(!isStill);
        stillCutin.SceneObject.SetActive(isStill);
        if (isStill)
        {
            yield return StillUtil.LoadSkeletonDataChara(code, stillCutin, no, "");
            yield break;
        }

        var load = assetLoader.LoadCharaCutIn(code, no);
        // The asset is read only after the load has finished.
        yield return load;
        imageCutin.Texture = load.GetAsset<Texture>();
    }
}
