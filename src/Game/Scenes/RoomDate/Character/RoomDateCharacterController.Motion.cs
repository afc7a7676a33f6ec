/*
 * Plays motion clips by putting each into the next animator slot and starting that slot's state,
 * so a new motion can fade over the one before. PlayMotion replaces the running MotionProc, which
 * loads the clip, waits until it may start, counts its length and, in a video call, hands over to
 * the idle motion of WaitProc. PreMotionProc uses the same slots to hold a still pose. The
 * routines share stateIndex, which names the slot to fill next and may advance only after that
 * slot has been started.
 */
namespace RoomDate;

// Motions through the rotating slots of layer 0, the idle motion of video calls and the pre-motion pose.
public partial class RoomDateCharacterController
{
    private const float WaitFade = 0.5f;

    private int motionsStarted;

    /// <summary>
    /// With stateIndex 0 the clip goes under "controllerClip1" and the state to play is "clip1";
    /// both names follow the index, so they change together when it advances.
    /// </summary>
    private string SlotKey => $"controllerClip{stateIndex + 1}";

    private string SlotState => $"clip{stateIndex + 1}";

    public void PlayMotion(string motionName, float fadeTime = 0, Action? activeAct = null, Action? moveAct = null, float fixedTime = 0, bool isOutputMotionAct = false)
    {
        if (m_motionCoroutin != null)
        {
            Host?.StopRoutine(m_motionCoroutin);
        }

        m_motionCoroutin = Host?.StartRoutine(MotionProc(motionName, fadeTime, activeAct, moveAct, fixedTime, isOutputMotionAct));
    }

    /// <summary>
    /// Releases a motion played with isOutputMotionAct: MotionProc loops until the action it stored
    /// here has run.
    /// </summary>
    public void PlayMotionSetAct() => outputMotionPlayAct?.Invoke();

    public bool IsPlayMotion() => m_motionCoroutin != null && (isMotion || isMotionLoading);

    public bool IsPlayMotionSec(float sec, bool isDefault = false)
    {
        // Without a measurable clip the caller's default is the answer, but never while a motion
        // loads. Otherwise a 4 s clip at normalized time 0.5 has played 2 s, so a sec of 1.5 gives
        // true.
        if (anim?.GetCurrentClip(0) is not { Length: > 0 } clip || clip.Name.StartsWith("controllerClip", StringComparison.Ordinal))
        {
            return isDefault && !isMotionLoading;
        }

        return clip.Length * anim.GetCurrentStateInfo(0).NormalizedTime >= sec;
    }

    public void PreMotion(string motionName, Action? loadedEnd)
    {
        if (!isNoModel)
        {
            Host?.StartRoutine(PreMotionProc(motionName, loadedEnd));
        }
    }

    /// <summary>Loads a motion and stands the model on its first frame, still; what callers wait on before they show it.</summary>
    public IEnumerator PreMotionProc(string motionName, Action? loadedEnd)
    {
        var clip = new MotionClip[1];
        yield return LoadMotion(motionName, clip, withFallbacks: true);
        if (!IsAlive)
        {
            yield break;
        }

        // Runs even when no clip was found, so a caller waiting for the load is not left hanging;
        // only a character that is gone skips it.
        loadedEnd?.Invoke();
        if (clip[0] is not { } found || anim == null)
        {
            yield break;
        }

        anim.Enabled = true;
        // Speed 0 holds the first frame until MotionProc sets the speed back to 1.
        anim.Speed = 0;
        PlaceInSlot(found);
        anim.Play(SlotState, 0, 0);
        AdvanceSlot();
        isWait = false;
    }

    public IEnumerator PreMotionMove()
    {
        if (isNoModel || anim == null)
        {
            yield break;
        }

        anim.Speed = 0.1f;
        yield return null;
        if (anim != null)
        {
            anim.Speed = 0;
        }
    }

    private IEnumerator MotionProc(string motionName, float fadeTime, Action? activeAct, Action? moveAct, float fixedTime, bool isOutputMotionAct)
    {
        if (isNoModel)
        {
            yield break;
        }

        // The dialogue waits while a motion loads and until it plays: the flags go however the motion ends, cut short too, unless a
        // later motion has raised them since.
        var motion = ++motionsStarted;
        isMotionLoading = true;
        isPlayWait = true;
        try
        {
            var loaded = new MotionClip[1];
            yield return LoadMotion(motionName, loaded, withFallbacks: true);
            isMotionLoading = false;
            // Fetched alongside the motion, so that the idle clip can be ready when the motion
            // ends; the loop near the end waits for it if not.
            if (isVideo && waitAnimClip == null)
            {
                Host?.StartRoutine(LoadWaitClip());
            }

            if (!IsAlive || anim == null)
            {
                yield break;
            }

            if (loaded[0] is not { } clip)
            {
                isPlayWait = false;
                yield break;
            }

            anim.Enabled = true;
            // WaitProc stops counting its fade when a motion loads, so the rest is waited out
            // here: at 0.2 s, another 0.3 s. Setting the full time afterwards keeps the next
            // motion from waiting again.
            if (waitMotionTime < WaitFade)
            {
                yield return new WaitForSeconds(WaitFade - waitMotionTime);
                waitMotionTime = WaitFade;
            }

            anim.Speed = 0;
            PlaceInSlot(clip);
            CollectGarbage();
            LipSyncMouthReset();
            // Shows the new clip frozen at its start. A visible model whose start is left to the
            // caller keeps its present pose until then.
            if (!(isOutputMotionAct && SceneObject.ActiveSelf))
            {
                StartSlot(fadeTime, 0);
            }

            isWait = false;
            Blink(true);
            if (isOutputMotionAct)
            {
                var started = false;
                // Stored before activeAct runs, so activeAct itself may already trigger the start.
                // The slot is read when the action runs, which is why it advances only after the
                // loop.
                outputMotionPlayAct = () =>
                {
                    started = true;
                    ResetBoneCloth();
                    anim.Speed = 1;
                    LipSyncMouthReset();
                    StartSlot(fadeTime, fixedTime);
                };
                isPlayWait = false;
                activeAct?.Invoke();
                while (!started)
                {
                    yield return null;
                    if (!IsAlive)
                    {
                        yield break;
                    }
                }
            }
            else
            {
                isPlayWait = false;
                activeAct?.Invoke();
                // A hidden model holds its motion back until it is shown, and only then does the
                // clip run from fixedTime.
                while (IsAlive && !SceneObject.ActiveSelf)
                {
                    yield return null;
                }

                if (!IsAlive)
                {
                    yield break;
                }

                ResetBoneCloth();
                anim.Speed = 1;
                LipSyncMouthReset();
                StartSlot(fadeTime, fixedTime);
            }

            if (data != null)
            {
                // Set when the motion starts to play, not when its clip has run out.
                data.isFirstMotionEnd = true;
            }

            moveAct?.Invoke();
            // Kept before advancing, because SlotKey would name the next slot afterwards.
            var playingKey = SlotKey;
            AdvanceSlot();
            isMotion = true;
            var elapsed = fixedTime;
            var faded = false;
            while (elapsed < clip.Length)
            {
                // Time counts at the animator's speed, so a paused animator also pauses the
                // motion's end. A 3 s clip begun at fixedTime 1 has 2 s left at speed 1.
                elapsed += Time.Delta * (anim != null ? anim.Speed : 1);
                // The other slots are left alone until the fade is over, since one of them still
                // supplies the outgoing pose; faded makes this happen once.
                if (!faded && fadeTime > 0 && elapsed >= fadeTime && OverrideCount >= 2)
                {
                    faded = true;
                    SetOtherSlots(playingKey, clip);
                }

                yield return null;
            }

            isMotion = false;
            if (!isVideo || !IsAlive || IsPlayMotionOrLoading())
            {
                yield break;
            }

            while (waitAnimClip == null)
            {
                yield return null;
                if (!IsAlive || IsPlayMotionOrLoading())
                {
                    yield break;
                }
            }

            // Runs as a routine of its own, so PlayMotion does not stop it; it ends itself when it
            // sees the motion flags raised.
            Host?.StartRoutine(WaitProc());
        }
        finally
        {
            // If motion 3 ends after motion 4 has begun, 3 is not 4 and the flags of motion 4 stay
            // up.
            if (motion == motionsStarted)
            {
                isMotionLoading = false;
                isPlayWait = false;
            }
        }
    }

    private bool IsPlayMotionOrLoading() => isMotion || isMotionLoading;

    /// <summary>Fetches a motion clip into the first place of the array: from the asset server, else from the two built-in folders.</summary>
    private IEnumerator LoadMotion(string motionName, MotionClip?[] into, bool withFallbacks)
    {
        var bundle = MIRLAK.AssetBundle.Utility.GetRoomDateCharaMotionAssetBundleName(motionName);
        // Waits while the same bundle is already queued or loading instead of asking for it a
        // second time.
        while (m_loader != null && m_loader.IsExistQueueOrLoad(bundle) && m_loader.IsTaking)
        {
            yield return null;
        }

        if (m_loader != null)
        {
            var load = m_loader.LoadCharaMotion(motionName);
            yield return load;
            into[0] = load.Error == AssetBundles.AssetBundleError.None ? load.GetAsset<MotionClip>() : null;
        }

        if (into[0] == null && withFallbacks)
        {
            into[0] = Resources.Load<MotionClip>("Models/Motion/Common/" + motionName) ?? Resources.Load<MotionClip>("Models/Motion/Emote/" + motionName);
        }
    }

    private IEnumerator LoadWaitClip()
    {
        if (waitAnimClip != null || !int.TryParse(data?.id, out var id) || id < 0)
        {
            yield break;
        }

        // The id serves as the index into the names; one past the end of the list takes entry 0.
        var name = id < waitMotionNameList.Length ? waitMotionNameList[id] : waitMotionNameList[0];
        var clip = new MotionClip?[1];
        yield return LoadMotion(name, clip, withFallbacks: false);
        if (clip[0] != null)
        {
            waitAnimClip = clip[0];
        }
    }

    private IEnumerator WaitProc()
    {
        if (waitAnimClip == null || anim == null)
        {
            yield break;
        }

        PlaceInSlot(waitAnimClip);
        CollectGarbage();
        anim.CrossFadeInFixedTime(SlotState, WaitFade, 0);
        // Must be set before Blink, which lets the eyes blink only during the idle motion.
        isWait = true;
        Blink(false);
        var playingKey = SlotKey;
        AdvanceSlot();
        waitMotionTime = 0;
        while (waitMotionTime < WaitFade)
        {
            yield return null;
            if (!IsAlive || anim == null || IsPlayMotionOrLoading())
            {
                yield break;
            }

            waitMotionTime += Time.Delta * anim.Speed;
        }

        SetOtherSlots(playingKey, waitAnimClip);
    }

    private void PlaceInSlot(MotionClip clip) => SetOverride(SlotKey, clip);

    private void AdvanceSlot()
    {
        stateIndex++;
        // The rotation is 0, 1, 2, 0 when a third slot exists, else 0, 1, 0.
        var last = HasOverride("controllerClip3") ? 2 : 1;
        if (stateIndex > last)
        {
            stateIndex = 0;
        }
    }

    private void StartSlot(float fadeTime, float fixedTime)
    {
        if (anim == null)
        {
            return;
        }

        // A fade takes precedence over a start offset; fixedTime counts only when fadeTime is 0.
        if (fadeTime != 0)
        {
            anim.CrossFadeInFixedTime(SlotState, fadeTime, 0);
        }
        else if (fixedTime != 0)
        {
            anim.PlayInFixedTime(SlotState, 0, fixedTime);
        }
        else
        {
            anim.Play(SlotState, 0, 0);
        }
    }

    /// <summary>Called at every motion, so only the youngest objects are collected, without waiting.</summary>
    private static void CollectGarbage()
    {
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        Resources.UnloadUnusedAssets();
    }
}
