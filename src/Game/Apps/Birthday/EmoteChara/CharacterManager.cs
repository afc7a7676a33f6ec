/*
 * Plays the birthday greetings in a loop over the loaded characters. LoadCharacter comes first and
 * loads the figures side by side, Init then wires the tap button and creates the loop, and
 * StartPlayCharaActionAndWords sets it running; a start before Init finds no loop to run. Each
 * turn of PlayCharaActionAndWords plays the motion, hands words and voice actions to BirthdayUI,
 * waits for the message and a tap, and cross-fades to the next figure. Stopping only sets a switch
 * that the loop checks at each Pausable, so a later start carries on from the same place.
 */
using EngineUtil;
using EngineUtil.Emote;
using MIRLAK.Network;
using MIRLAK.SceneBirthday.UI;
using MIRLAK.Util.Sound;
using Figures = MIRLAK.Emote.Loader;

namespace MIRLAK.SceneBirthday.EmoteChara;

/// <summary>
/// The cast in turn: each figure plays its motion set and says its lines with its voice, waits for a tap once they have ended, and
/// fades over to the next. The loop pauses wherever it stands while another screen or dialog takes over.
/// </summary>
public sealed class CharacterManager : BehaviourBase
{
    /// <summary>
    /// Seconds for each half of a handover: 0.25 to fade the old figure out, then 0.25 to fade the
    /// new one in, one after the other.
    /// </summary>
    public const float FadeTime = 0.25f;

    private const int RenderTextureSize = 2048;
    private const int DefaultBodyType = 1;
    private const string IdleMotionSet = "通常待機";
    /// <summary>
    /// Seconds a faded-out figure stays active before HideLater switches it off.
    /// </summary>
    private const float HideDelay = 3;

    [Bound] private SceneObject? characterTemplate;
    [Bound] private Transform? characterPos;
    [Bound] private PushButton? charaButton;

    private static CharacterManager? instance;

    /// <summary>
    /// Holds only figures that finished loading; each id in loadedCharaIDs has its entry here.
    /// </summary>
    private readonly Dictionary<int, RigPlayer> figurePlayers = [];
    private readonly Dictionary<int, RigLipSync> lipSynchs = [];
    /// <summary>
    /// In order of load completion until LoadAll sorts it; after that it is the order of the
    /// greetings.
    /// </summary>
    private readonly List<int> loadedCharaIDs = [];
    private int loadEndCount;
    private RigPlayer? nowDisplayFigure;
    private int nowDisplayCharaID;
    /// <summary>
    /// Index into loadedCharaIDs, not a character id; it moves together with nowDisplayCharaID.
    /// </summary>
    private int nowDisplayCharaIDListNum;
    private Routine? drawMessageProc;
    private bool isPlayingMessage;
    /// <summary>
    /// A tap not yet used to turn a page; IsTouch consumes it.
    /// </summary>
    private bool isCharaTap;
    /// <summary>
    /// A tap made during the wait after a message, the only kind that lets the loop hand over.
    /// </summary>
    private bool isCharaTap_OnWaitAfterMessageEnd;
    // The greeting stands still while a dialog, a film or another app is over it, for as long as the flow that stopped it runs.
    private readonly HeldSwitch stopped = new("The birthday greeting, stopped", () => { });
    /// <summary>
    /// Created once by Init and kept across stops, so it holds the place the loop has reached.
    /// </summary>
    private IEnumerator? coPlayCharaActionAndWords;
    private Routine? charaActionRoutine;

    public bool IsNowWaitAfterMessageEnd { get; private set; }

    /// <summary>The character shown now; 0 before a figure has loaded.</summary>
    public static int NowDisplayCharaID => instance?.nowDisplayCharaID ?? 0;

    public static IEnumerator LoadCharacter()
    {
        if (instance != null)
        {
            yield return instance.LoadAll();
        }
    }

    /// <summary>
    /// The loop is an iterator, so creating it here runs none of its body. It looks at the loaded
    /// ids only once it is started.
    /// </summary>
    public static void Init()
    {
        if (instance == null)
        {
            return;
        }

        UIBase.SetButtonListener(instance.charaButton, instance.OnTap);
        BirthdayUI.SetIsTouch(instance.IsTouch);
        instance.coPlayCharaActionAndWords = instance.PlayCharaActionAndWords();
    }

    public static void StartPlayCharaActionAndWords()
    {
        if (instance == null)
        {
            return;
        }

        instance.isStopCharaActionCoroutine = false;
        BirthdayUI.SetIsStopDrawMessageCoroutine(false);
        // Only the first start launches the routine. Later calls just lift the stop, so two loops
        // never run over the same figures.
        if (instance.charaActionRoutine is null && instance.coPlayCharaActionAndWords is { } loop)
        {
            instance.charaActionRoutine = instance.StartRoutine(loop);
        }
    }

    /// <summary>
    /// Voice and sound effects are cut at once, but the loop halts only at its next Pausable: a
    /// fade already under way runs to its end first.
    /// </summary>
    public static void StopPlayCharaActionAndWords()
    {
        if (instance == null)
        {
            return;
        }

        Sound.Manager.StopVoice();
        Sound.Manager.StopAllSE();
        instance.isStopCharaActionCoroutine = true;
        BirthdayUI.SetIsStopDrawMessageCoroutine(true);
    }

    private bool isStopCharaActionCoroutine
    {
        get => stopped.IsHeld;
        set => stopped.Set(value, skipping: typeof(CharacterManager));
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The first instance to start is kept; OnDestroy clears the field only for that one, so a
        // second instance going away leaves it alone.
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    private void OnTap()
    {
        SePlayer.PlaySE(SeId.Tap);
        isCharaTap = true;
        // Takes the state at the moment of the tap. A tap while the words are still being drawn
        // leaves this false and can only turn a page; it does not count towards the handover that
        // follows.
        isCharaTap_OnWaitAfterMessageEnd = IsNowWaitAfterMessageEnd;
    }

    /// <summary>The message box turns its page on a tap, but never while the loop waits to hand over.</summary>
    private bool IsTouch()
    {
        if (IsNowWaitAfterMessageEnd || !isCharaTap)
        {
            return false;
        }

        // Cleared on reading, so one tap turns one page.
        isCharaTap = false;
        return true;
    }

    private IEnumerator LoadAll()
    {
        var ids = CharaActionDataManager.CharaIDs;
        if (ids.Count == 0)
        {
            yield break;
        }

        var loads = new List<Routine>();
        // All loads are started before any is waited for, so they overlap instead of queueing.
        foreach (var id in ids)
        {
            if (characterTemplate == null || characterPos == null)
            {
                yield break;
            }

            if (Instantiate<RigPlayer>(characterTemplate, characterPos) is not { } figure)
            {
                loadEndCount++;
                continue;
            }

            if (StartRoutine(LoadOne(id, figure)) is { } load)
            {
                loads.Add(load);
            }
        }

        // Each load is waited for by its routine, which ends however the load ends, stopped or thrown out of half-way too.
        foreach (var load in loads)
        {
            if (!load.IsDone)
            {
                yield return load;
            }
        }

        if (loadedCharaIDs.Count == 0)
        {
            yield break;
        }

        // Loads may finish in any order: ids ending as 3, 1, 2 are greeted as 1, 2, 3, and 1 is
        // the figure shown first.
        loadedCharaIDs.Sort();
        nowDisplayCharaIDListNum = 0;
        nowDisplayCharaID = loadedCharaIDs[0];
        nowDisplayFigure = figurePlayers[nowDisplayCharaID];
        SetActive(nowDisplayFigure, true);
    }

    /// <summary>
    /// Tries the collection data first and falls back to the default body type if that leaves the
    /// figure uninitialised. The figure is checked against null after each wait because it may have
    /// been destroyed meanwhile.
    /// </summary>
    private IEnumerator LoadOne(int id, RigPlayer figure)
    {
        figure.SceneObject.SetActive(true);
        yield return Figures.LoadCharacterByCollectionData(figure, id);
        if (figure != null && !figure.IsInitialized)
        {
            yield return Figures.LoadCharacter(figure, id, DefaultBodyType, setDefaultWaitAction: true, setDefaultArmMotion: true, "");
        }

        // A figure that failed both ways is destroyed and its id never listed, so the loop passes
        // over that character and the others still greet.
        if (figure == null || !figure.IsInitialized)
        {
            if (figure != null)
            {
                Destroy(figure.SceneObject);
            }

            loadEndCount++;
            yield break;
        }

        DevedIdaruvBase.SetDrawRenderTexture(figure, true);
        DevedIdaruvBase.SetRenderTextureSize(figure, RenderTextureSize, RenderTextureSize);
        SetActive(figure, false);
        figurePlayers[id] = figure;
        // Lip sync is optional: without an entry SetLipSynch ends at once and the voice plays with
        // no mouth movement driven from here.
        if (DevedIdaruvBase.SetLipSynchInfo(figure, null, null) is { } lips)
        {
            lipSynchs[id] = lips;
        }

        // Listed only after the figure is stored, since LoadAll and the loop look the figure up by
        // the ids in this list.
        loadedCharaIDs.Add(id);
        loadEndCount++;
    }

    /// <summary>
    /// Ends without waiting a frame when nothing is stopped, so the many calls in the loop cost no
    /// delay in normal play.
    /// </summary>
    private IEnumerator Pausable()
    {
        while (isStopCharaActionCoroutine)
        {
            yield return null;
        }
    }

    private IEnumerator PlayCharaActionAndWords()
    {
        while (loadedCharaIDs.Count > 0)
        {
            // Copied because the voice actions below capture it and run later; they must keep this
            // turn's character even after nowDisplayCharaID moves on.
            var chara = nowDisplayCharaID;
            var key = CharaActionDataManager.MotionSetID(chara);
            yield return Pausable();

            PlayEmoteCharaAnim(key);
            var name = ResponseCache.GetMasterCharacterFromId(chara)?.title ?? "";
            yield return Pausable();

            BirthdayUI.SetMessageBoxName(name);
            // Builds one action per voice cue, three cues giving three actions, for the message
            // box to run as it draws. Each one silences the voice before it, plays its own and
            // starts the lip sync. No cues give an empty list.
            List<Action?> begins = [.. (CharaActionDataManager.VoicePath(chara) ?? []).Select(cue => (Action?)(() =>
            {
                Sound.Manager.StopVoice();
                Sound.Manager.PlayVoice(cue);
                EngineUtil.Scene.SceneManager.StartRoutineByInstance(SetLipSynch(chara));
            }))];
            yield return Pausable();

            BirthdayUI.SetMessageBoxText(CharaActionDataManager.Words(chara) ?? []);
            // Raised before the routine starts, because its end action lowers it; set afterwards,
            // it could overwrite an end already reported.
            isPlayingMessage = true;
            yield return Pausable();

            StopRoutine(drawMessageProc);
            // Without a message box this routine ends and never calls the end action, which is why
            // the wait below also looks at IsDone.
            drawMessageProc = StartRoutine(BirthdayUI.DrawMessageProc(true, begins, null, () => isPlayingMessage = false));
            yield return Pausable();

            // The message's own routine says when it is over, and ends however it ends.
            while (isPlayingMessage && drawMessageProc is { IsDone: false })
            {
                yield return null;
            }

            // From here OnTap records taps as handover taps and IsTouch refuses to turn pages.
            IsNowWaitAfterMessageEnd = true;
            // Only the character's button takes the tap: a screen without it goes on.
            if (charaButton is { } button)
            {
                yield return new WaitUntil(() => isCharaTap_OnWaitAfterMessageEnd, about: button);
            }

            (isCharaTap_OnWaitAfterMessageEnd, isCharaTap, IsNowWaitAfterMessageEnd) = (false, false, false);
            // The tap flags are down by now, so the tap that ended this turn cannot also turn the
            // next character's first page.
            yield return Pausable();

            // Wraps round: with three loaded the index runs 0, 1, 2, 0. With one it stays 0, and
            // the same figure fades out and in again.
            nowDisplayCharaIDListNum = (nowDisplayCharaIDListNum + 1) % loadedCharaIDs.Count;
            nowDisplayCharaID = loadedCharaIDs[nowDisplayCharaIDListNum];
            if (!figurePlayers.TryGetValue(nowDisplayCharaID, out var next))
            {
                yield break;
            }

            BirthdayUI.ResetMessages();
            StartRoutine(BirthdayUI.PlayMessageBoxFadeOut());
            if (nowDisplayFigure is { } shown)
            {
                var fadeOut = DevedIdaruvBase.TweenAlpha(shown, 0, FadeTime);
                while (fadeOut != null && fadeOut.IsPlaying)
                {
                    yield return null;
                }

                // Done once the fade has ended, so the change of pose happens while the figure is
                // transparent.
                PlayEmoteCharaAnim(IdleMotionSet, shown);
                StartRoutine(HideLater(shown));
            }

            nowDisplayFigure = next;
            SetActive(next, true);
            // Set to transparent in no time first, so the fade-in starts from 0 even for a figure
            // left at full alpha by its loading.
            DevedIdaruvBase.TweenAlpha(next, 0, 0);
            var fadeIn = DevedIdaruvBase.TweenAlpha(next, 1, FadeTime);
            while (fadeIn != null && fadeIn.IsPlaying)
            {
                yield return null;
            }

            // At least one frame passes in each turn, even if no fade had to be waited for.
            yield return null;
        }
    }

    /// <summary>A figure that has come round again in the meantime stays shown.</summary>
    private IEnumerator HideLater(RigPlayer figure)
    {
        yield return new WaitForSeconds(HideDelay);
        if (figure != null && figure != nowDisplayFigure)
        {
            SetActive(figure, false);
        }
    }

    /// <summary>The set is looked up for the character shown now, and played on the figure given, the one shown unless another is named.</summary>
    private void PlayEmoteCharaAnim(string key, RigPlayer? on = null)
    {
        var figure = on ?? nowDisplayFigure;
        // With no path for this set the figure keeps the motion it has.
        if (MotionPathManager.GetMotionPathFromCharaID(nowDisplayCharaID, key) is not { } path)
        {
            return;
        }

        DevedIdaruvBase.PlayTimeLineByOrderType(figure, DevedIdaruvBase.TimelineType.FACIAL, path.fecialPath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure, DevedIdaruvBase.TimelineType.ACTION, path.actionPath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure, DevedIdaruvBase.TimelineType.POSTURE, path.posturePath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure, DevedIdaruvBase.TimelineType.CHANGED_ARM, path.armPattern);
    }

    /// <summary>
    /// Moves the mouth for as long as the voice sounds. It waits out the loading first, since until
    /// then there is no playback to follow.
    /// </summary>
    private IEnumerator SetLipSynch(int id)
    {
        if (!lipSynchs.TryGetValue(id, out var lips))
        {
            yield break;
        }

        while (Sound.Manager.IsLoadVoice)
        {
            yield return null;
        }

        if (lips == null)
        {
            yield break;
        }

        lips.IsAutomatic = true;
        var voices = Sound.Manager.CurrentVoiceSource;
        // Preparing counts as speaking too, so the mouth is not switched off in the moment before
        // the sound begins. A playback that cannot be found ends the wait.
        while (voices.GetPlayback(voices.GetCurrentCueName(), out var voice) && voice.Status is PlaybackStatus.Preparing or PlaybackStatus.Playing)
        {
            yield return null;
        }

        if (lips != null)
        {
            lips.IsAutomatic = false;
        }
    }
}
