
/*
 * Plays a character's voice and moves the mouth while it lasts. PlayVoice stores the playback, and
 * both mouth routines watch it through IsVoice to know when to end. LipSyncStart runs LipSyncProc,
 * which poses five vowel layers each frame from the listener of this character's voice player, and
 * LipSyncStop puts the face back. LipSyncNotSyncVoice is the alternative that only switches on a
 * looping state; it gives way as soon as isLip is set. The listeners are static and shared by all
 * controllers, so SetUpLipSync must have run before LipSyncStart can do anything.
 */
namespace RoomDate;

// Voices on the two shared voice players, lip sync by the vowels heard on them, and a canned mouth for voices that are not heard.
public partial class RoomDateCharacterController
{
    private const int VoicePlayerCount = 2;
    private const string LipBaseClipPath = "Models/Motion/od_emote_no_expression";
    private const string LipClipFolder = "Models/Motion/LipSync/";
    private const string NoSyncLayer = "lipsync_noSync";
    private const float LeastVowelTime = 0.001f;

    private static readonly string[] VowelLayers = ["a", "i", "u", "e", "o"];
    /// <summary>
    /// Runs parallel to VowelLayers: state v is played on layer v. Each name is also the key of an
    /// override entry and the file name of its clip.
    /// </summary>
    private static readonly string[] LipStates = ["lipsync_a", "lipsync_i", "lipsync_u", "lipsync_e", "lipsync_o"];
    /// <summary>
    /// Spreads VowelLayers, so it must be declared after it.
    /// </summary>
    private static readonly string[] LipLayers = ["lipsync_base", .. VowelLayers];

    private readonly float[] vowels = new float[VowelAnalyser.VowelCount];

    /// <summary>
    /// Gives each of the two voice players a listener, once for the whole run. Each set-up points them at the players again, in case the
    /// sound manager was made anew since.
    /// </summary>
    private static void SetUpLipSync()
    {
        if (isLipForceOff)
        {
            return;
        }

        lips ??= [.. Enumerable.Range(0, VoicePlayerCount).Select(_ => new VowelAnalyser(48000))];
        for (var i = 0; i < lips.Length; i++)
        {
            // A listener without a matching voice player gets null, so it does not stay on an
            // earlier player.
            lips[i].Player = i < CueSoundManager.VoiceNum ? CueSoundManager.GetVoice(i).sorce.Player : null;
        }
    }

    public void PlayVoice(string voiceName)
    {
        // Ends this character's own voice first, as it may be on another player if voiceSourceNo
        // has changed since; StopAll then clears the chosen player, whoever was using it.
        if (playback.Status != PlaybackStatus.Removed)
        {
            playback.Stop();
        }

        var player = CueSoundManager.GetVoice(voiceSourceNo);
        player.StopAll(0);
        playback = player.Play(voiceName);
    }

    /// <summary>
    /// Preparing counts as speaking; otherwise lip sync begun right after PlayVoice could end
    /// before the sound starts.
    /// </summary>
    public bool IsVoice() => playback.Status is PlaybackStatus.Preparing or PlaybackStatus.Playing;

    public void PauseVoice()
    {
        if (playback.Status != PlaybackStatus.Removed)
        {
            playback.Pause();
        }
    }

    public void ResumeVoice()
    {
        if (playback.Status != PlaybackStatus.Removed && playback.IsPaused)
        {
            playback.Resume();
        }
    }

    public void LipSyncStart()
    {
        // A stored routine means lip sync is already running, so a second call does not start
        // another. Without a Host the field stays null and a later call can try again.
        if (isNoModel || isLipForceOff || lips is not { Length: > 0 } || m_LipCoroutine != null)
        {
            return;
        }

        m_LipCoroutine = Host?.StartRoutine(LipSyncProc());
    }

    private IEnumerator LipSyncProc()
    {
        if (Resources.Load<MotionClip>(LipBaseClipPath) is { } lipBase)
        {
            SetOverride(NoExpressionKey, lipBase);
        }

        SetLipLayerWeights(1);
        isLip = true;
        LipSyncMouthReset();
        while (true)
        {
            var heard = false;
            if (lips != null && voiceSourceNo < lips.Length && anim != null)
            {
                lips[voiceSourceNo].Read(vowels);
                heard = true;
                if (SceneObject.ActiveInHierarchy)
                {
                    for (var v = 0; v < LipStates.Length; v++)
                    {
                        // The vowel's strength is used as the time within its clip, kept from
                        // 0.001 to 1: 0.4 shows the pose at 0.4, silence the one at 0.001, and 1.3
                        // the last one.
                        anim.Play(LipStates[v], anim.GetLayerIndex(VowelLayers[v]), Math.Max(LeastVowelTime, Math.Min(vowels[v], 1)));
                    }
                }
            }

            yield return null;
            // The object may have been destroyed during the wait, so this is asked before anything
            // else is touched.
            if (!IsAlive)
            {
                yield break;
            }

            if (!IsVoice())
            {
                LipSyncStop();
                yield break;
            }

            // Puts the base clip back if the entry has come to hold another clip, or none, while
            // the voice is still playing.
            if (heard && TryGetOverride(NoExpressionKey, out var current) && current?.Name != "od_emote_no_expression" && Resources.Load<MotionClip>(LipBaseClipPath) is { } again)
            {
                SetOverride(NoExpressionKey, again);
            }
        }
    }

    public void LipSyncStop()
    {
        if (isNoModel)
        {
            return;
        }

        // The mouth is cleared while the lip layers still have weight; only then are they faded
        // out, the base clip blanked and the current face applied again. The routine is stopped
        // last, since LipSyncProc itself calls this method.
        LipSyncMouthReset();
        SetLipLayerWeights(0);
        isLip = false;
        SetOverride(NoExpressionKey, BlankClip);
        FacialChange(facialId);
        if (m_LipCoroutine != null)
        {
            Host?.StopRoutine(m_LipCoroutine);
            m_LipCoroutine = null;
        }
    }

    /// <summary>
    /// Works in three passes: blank the vowel slots, zero the lip shapes on the face mesh, then
    /// load the vowel clips into their slots again. A slot whose clip cannot be loaded stays blank,
    /// and a name without an override entry is skipped.
    /// </summary>
    public void LipSyncMouthReset()
    {
        foreach (var name in LipStates)
        {
            if (TryGetOverride(name, out var current) && current?.Name != BlankClip.Name)
            {
                SetOverride(name, BlankClip);
            }
        }

        foreach (var name in m_blendShapeLipName)
        {
            if (m_face?.GetBlendShapeIndex(name) is >= 0 and var index)
            {
                m_face.SetBlendShapeWeight(index, 0);
            }
        }

        foreach (var name in LipStates)
        {
            if (TryGetOverride(name, out var current) && current?.Name != name && Resources.Load<MotionClip>(LipClipFolder + name) is { } clip)
            {
                SetOverride(name, clip);
            }
        }
    }

    public IEnumerator LipSyncNotSyncVoice()
    {
        // isLipsyncNoLink doubles as the sign that this routine is running, so a second start ends
        // at once, as does a start during real lip sync.
        if (isLipsyncNoLink || isLip || anim == null)
        {
            yield break;
        }

        isLipsyncNoLink = true;
        var layer = anim.GetLayerIndex(NoSyncLayer);
        if (layer >= 0)
        {
            anim.SetLayerWeight(layer, 1);
        }

        anim.SetBool("lipsync_noSync", true);
        while (isLipsyncNoLink)
        {
            yield return null;
            if (!IsAlive)
            {
                yield break;
            }

            // Hiding the model, real lip sync taking over or the end of the voice clears the flag,
            // which ends the loop just as LipSyncNotSyncVoiceStop does.
            if (!SceneObject.ActiveInHierarchy || isLip || !IsVoice())
            {
                isLipsyncNoLink = false;
            }
        }

        anim.SetBool("lipsync_noSync", false);
        if (layer >= 0)
        {
            // Jumps to the end of the closing state and leaves it one frame to take effect before
            // the layer loses its weight.
            anim.Play("reverse", layer, 1);
        }

        yield return null;
        if (IsAlive && anim != null && layer >= 0)
        {
            anim.SetLayerWeight(layer, 0);
        }
    }

    /// <summary>
    /// Only clears the flag; the routine resets the layer itself when it next resumes.
    /// </summary>
    public void LipSyncNotSyncVoiceStop() => isLipsyncNoLink = false;

    private void SetLipLayerWeights(float weight)
    {
        foreach (var name in LipLayers)
        {
            // A missing animator gives null and an unknown layer a negative index; neither passes
            // the test, so both are skipped.
            if (anim?.GetLayerIndex(name) is >= 0 and var layer)
            {
                anim.SetLayerWeight(layer, weight);
            }
        }
    }
}
