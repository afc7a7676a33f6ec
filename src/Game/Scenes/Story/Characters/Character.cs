/*
 * Loads, shows, moves and voices one stage character through its rig player. Init comes first,
 * since it supplies the CharaData that Load plays the opening motions from; Load also keeps the
 * host that later runs the lip sync. In and Out fade the figure and keep IsIn in step with the
 * saved data. PlayMotion sends labels to separate tracks and slots, and StartLipSync begins a
 * repeated check that ends once both text and voice are done.
 */
using EngineUtil.Emote;

namespace MIRLAK.Adv;

/// <summary>One character on the stage. It is placed in the units of its anchor, which the anchor's scale turns into the canvas's.</summary>
public sealed partial class Character : UIBase
{
    public const string CharaParameterName = "CharacterParameter";
    public const string DefaultWaitMotion = "待機ループ00";
    public const float FadeTime = 0.25f;

    private const float LipInterval = 0.13f;
    /// <summary>
    /// Face, posture and arm have a track each, so that changing one does not replace the others.
    /// </summary>
    private const int FaceTrack = 1;
    private const int PostureTrack = 2;
    private const int ArmTrack = 3;
    private const int IdleSlot = 1;
    private const int GestureSlot = 2;

    [Bound] private RigPlayer animPlayer = null!;
    [Bound] private RigLipSync? lipSynchControl;

    private bool bIn;
    private int currentCharaId;
    private int currentBodyType;
    private FrameWatch? lipSync;
    private bool bMessageFinished;
    private Behaviour? routineHost;

    public Data.Character.Data CharaData { get; private set; } = new();

    public CharaDisplayPos CurrentPos { get; set; }

    /// <summary>
    /// The setter writes the saved data too, so the two cannot drift apart through this class.
    /// </summary>
    public bool IsIn
    {
        get => bIn;
        private set => CharaData.isIn = bIn = value;
    }

    /// <summary>The tint, which leaves the fade as it is.</summary>
    public Color Color
    {
        set
        {
            CharaData.color = value;
            animPlayer.Color = value.WithAlpha(animPlayer.Alpha);
        }
    }

    public float Z
    {
        set
        {
            CharaData.posZ = value;
            Transform.LocalPosition = Transform.LocalPosition with { Z = value };
        }
    }

    public bool AutoLipSynch
    {
        set => lipSynchControl?.IsAutomatic = value;
    }

    public void Init(Data.Character.Data data)
    {
        (CharaData, CurrentPos) = (data, data.displayPos);
        // The tint is applied with alpha 0, so the character stays invisible until In fades it up.
        animPlayer.Color = data.color.WithAlpha(0);
        AutoLipSynch = false;
        if (lipSynchControl != null)
        {
            lipSynchControl.TransitionInterval = LipInterval;
            DevedIdaruvBase.SetLipSynchInfo(lipSynchControl);
        }
    }

    public bool IsNeedload(int charaId, int bodyType) => charaId != currentCharaId || bodyType != currentBodyType;

    public IEnumerator Load(int charaId, int bodyType, Behaviour host)
    {
        // The host is taken even when nothing needs loading, because StartLipSync depends on it.
        routineHost = host;
        if (!IsNeedload(charaId, bodyType))
        {
            yield break;
        }

        // Hides the rig while another model loads into it; In brings the alpha back.
        animPlayer.Alpha = 0;
        (currentCharaId, currentBodyType) = (charaId, bodyType);
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        yield return Emote.Loader.LoadCharacter(animPlayer, charaId, bodyType);
        if (animPlayer.IsInitialized)
        {
            // The arm record returns to the default before the motions play, so PlayMotion asks
            // for the change from the default to the saved arm. If the saved arm is empty or the
            // default, no arm motion plays.
            CharaData.currentArm = DevedIdaruvBase.DefaultChangeArmPattern.ToString();
            PlayMotion(CharaData.faceMotionName, CharaData.gestureMotionName, CharaData.postureMotionName, CharaData.arm);
        }
    }

    public void UnloadAsset() => Emote.Loader.UnloadCharacter(currentCharaId);

    public IEnumerator In(bool bImmediate, float fadeTime)
    {
        if (!IsIn)
        {
            // Set before the fade, so a second In during it returns at once instead of starting
            // another.
            IsIn = animPlayer.Enabled = true;
            yield return Fade(1, bImmediate ? 0 : fadeTime);
        }
    }

    public IEnumerator Out(bool bImmediate, float fadeTime)
    {
        if (!IsIn)
        {
            yield break;
        }

        // Effects are not part of the rig that fades, so they go before it does.
        DestroyEffects();
        StopLipSync();
        IsIn = false;
        yield return Fade(0, bImmediate ? 0 : fadeTime);
        // Reads IsIn instead of writing false: if In was called during the fade-out, the character
        // must stay enabled.
        animPlayer.Enabled = IsIn;
    }

    /// <summary>An empty label leaves that part as it is.</summary>
    public void PlayMotion(string face, string gesture, string posture, string arm)
    {
        Hold(face, FaceTrack);
        Hold(posture, PostureTrack);
        // The label names both ends of the change. From arm A to B it is built from A and B, and a
        // second call with B plays nothing because currentArm is B by then.
        if (arm != "" && arm != CharaData.currentArm)
        {
            Hold(string.Format(DevedIdaruvBase.FormatChangeArmMotion, CharaData.currentArm, arm), ArmTrack);
            CharaData.currentArm = arm;
        }

        // Idle is asked for without a replay, so it is not restarted on each call, while a gesture
        // is replayed even when it repeats the last one.
        DevedIdaruvBase.PlayDiffTimeLine(animPlayer, DefaultWaitMotion, IdleSlot, replay: false);
        if (gesture != "")
        {
            DevedIdaruvBase.PlayDiffTimeLine(animPlayer, gesture, GestureSlot, replay: true);
        }
    }

    public void PlayDefaultMotion()
    {
        DevedIdaruvBase.PlayDiffTimeLine(animPlayer, DefaultWaitMotion, IdleSlot, replay: true);
        DevedIdaruvBase.PlayMainTimeLine(animPlayer, DevedIdaruvBase.DefaultChangeArmMotion, ArmTrack, replay: true);
    }

    public void StartLipSync(string voiceId)
    {
        // The old watch must stop before the flags are set, since stopping also closes the mouth
        // and turns the automatic motion off.
        StopLipSync();
        AutoLipSynch = true;
        bMessageFinished = false;
        lipSync = routineHost?.WhileShown(() => LipSync(voiceId));
    }

    /// <summary>
    /// Only sets the flag; the next LipSync check acts on it, and a voice still playing keeps the
    /// mouth going.
    /// </summary>
    public void MessageFinished() => bMessageFinished = true;

    private void Hold(string label, int track)
    {
        if (label != "")
        {
            DevedIdaruvBase.PlayMainTimeLine(animPlayer, label, track, replay: false);
        }
    }

    private WaitWhile Fade(float alpha, float seconds)
    {
        var tween = DevedIdaruvBase.TweenAlpha(animPlayer, alpha, seconds);
        // Without a tween the wait ends immediately.
        return new WaitWhile(() => tween != null && tween.IsPlaying);
    }

    /// <summary>The mouth follows the voice while that plays, and otherwise moves for as long as the text is typed; then it closes.</summary>
    private bool LipSync(string voiceId)
    {
        var speaking = voiceId != "" && Sound.Manager.IsPlayVoice(voiceId);
        // Both must be over. Text done with the voice still playing goes on below with automatic
        // motion off and the voice as source; a silent line ends as soon as its text is finished.
        if (bMessageFinished && !speaking)
        {
            CloseMouth();
            return false;
        }

        lipSynchControl?.Voice = speaking ? CueSoundManager.Voice.sorce.Player : null;
        AutoLipSynch = !bMessageFinished;
        return true;
    }

    private void StopLipSync()
    {
        lipSync?.Stop();
        CloseMouth();
    }

    private void CloseMouth()
    {
        lipSynchControl?.Voice = null;
        AutoLipSynch = false;
    }
}
