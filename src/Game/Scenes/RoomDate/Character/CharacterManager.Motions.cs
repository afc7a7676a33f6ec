using System.Globalization;

namespace RoomDate;

// Motions from the motion table, the synchronised start of several commands, pausing, and the voices, faces and lip sync.
public partial class CharacterManager
{
    private const float MotionFade = 0.5f;
    private const float SamePosition = 1e-10f;
    private const float SameRotation = 0.999999f;

    // Per character, the number of the latest motion asked of it: only that one takes the props of earlier motions away.
    private readonly Dictionary<string, int> motionTurns = [];

    /// <summary>Starts, in one frame, what the commands of a run held back, once every clip they fetch is in place.</summary>
    public void ActiveActOn() => StartRoutine(ActiveActProc());

    private IEnumerator ActiveActProc()
    {
        foreach (var id in activeCharaId.ToList())
        {
            while (Find(id) is { isPlayWait: true })
            {
                yield return null;
            }
        }

        var held = activeAct.ToList();
        activeAct.Clear();
        foreach (var act in held)
        {
            act?.Invoke();
        }
    }

    public IEnumerator PlayMotion(string id, string motionName, Action? activeAction, bool isViewer, bool isCommand)
    {
        if (!characterObjs.ContainsKey(id))
        {
            if (!isVideo || !videoCharaData.TryGetValue(id, out var participant))
            {
                yield break;
            }

            while (participant.isLoading)
            {
                yield return null;
            }

            if (!characterObjs.ContainsKey(id))
            {
                yield break;
            }
        }

        var propActs = new List<Action>();
        var ownProps = new List<string>();
        if (Find(id) is not { } chara)
        {
            yield break;
        }

        if (motionSO?.Get(motionName) is { } info)
        {
            var carrier = PlaceOnCarrier(id, chara, info);
            foreach (var prop in info.props)
            {
                yield return PlaceMotionProp(id, carrier, prop, isCommand, propActs, ownProps);
            }

            if (propActs.Count > 0)
            {
                yield return ReleaseUnused();
            }
        }

        if (motionName.Length == 0 || Find(id) is not { } actor || actor.charaData is not { } data)
        {
            yield break;
        }

        data.motionName = motionName;
        var fade = !isViewer && data.isFirstMotionEnd ? MotionFade : 0;
        var placed = false;
        var turn = motionTurns[id] = motionTurns.GetValueOrDefault(id) + 1;

        // Queued before the motion starts, as a clip at hand is placed at once, and the last of a run then starts the run in that call.
        if (isCommand)
        {
            activeAct.Add(() =>
            {
                if (placed && Find(id) == actor)
                {
                    actor.PlayMotionSetAct();
                    PutAwayEarlierProps(id, turn, ownProps);
                }
            });
            activeCharaId.Add(id);
        }

        actor.PlayMotion(motionName, fade, () =>
        {
            placed = true;
            activeAction?.Invoke();
        }, () =>
        {
            PutAwayEarlierProps(id, turn, ownProps);
            propActs.ForEach(act => act());
        }, 0, isCommand);
        StartRoutine(ReadyAnyway(actor, () => placed, activeAction));
    }

    /// <summary>
    /// A motion whose clip is found nowhere never says it is ready; the last of a run would then keep the characters it held back off
    /// the stage, so its ready action runs all the same once the controller has stopped looking.
    /// </summary>
    private static IEnumerator ReadyAnyway(RoomDateCharacterController actor, Func<bool> placed, Action? activeAction)
    {
        while (actor != null && actor.SceneObject != null && actor.isPlayWait && !placed())
        {
            yield return null;
        }

        if (!placed())
        {
            activeAction?.Invoke();
        }
    }

    /// <summary>
    /// As a motion starts, the props that the character's earlier motions brought and this one does not are switched off: a cup of tea
    /// would otherwise hang in the air where the hand held it, playing on while the character waves. A motion asked for after this one
    /// does it in its stead.
    /// </summary>
    private void PutAwayEarlierProps(string id, int turn, List<string> ownProps)
    {
        if (motionTurns.GetValueOrDefault(id) != turn || !charaProp.TryGetValue(id, out var keys))
        {
            return;
        }

        foreach (var key in keys.Where(key => !ownProps.Contains(key)))
        {
            LiveProp(key)?.SetActive(false);
        }

        keys.RemoveAll(key => !ownProps.Contains(key));
    }

    /// <summary>Loads one prop of a motion onto the character's carrier, frozen and hidden, and holds back its showing.</summary>
    private IEnumerator PlaceMotionProp(string id, Transform carrier, MotionInfo.PropData prop, bool isCommand, List<Action> propActs, List<string> ownProps)
    {
        var name = string.Format(CultureInfo.InvariantCulture, prop.prefabName, id);
        if (name.Length == 0)
        {
            yield break;
        }

        var key = name + CarrierName(id);
        yield return ProbLoad(name, 0, carrier, null);
        if (!charaProp.TryGetValue(id, out var keys))
        {
            charaProp[id] = keys = [];
        }

        LiveProp(key)?.SetActive(false);
        keys.Add(key);
        ownProps.Add(key);
        yield return ProbMotionProc(key, prop.animationName, true, null);
        if (LiveProp(key) is not null)
        {
            void Show()
            {
                if (LiveProp(key) is not { } shown)
                {
                    return;
                }

                shown.SetActive(true);
                if (shown.GetComponent<MotionAnimator>() is { } animator)
                {
                    animator.Speed = 1;
                    animator.Play(PropState, 0, 0);
                }
            }

            if (isCommand)
            {
                activeAct.Add(Show);
            }
            else
            {
                propActs.Add(Show);
            }
        }
    }

    /// <summary>Puts the character on its carrier "ch" + id and stands the carrier where the motion's table entry says.</summary>
    private Transform PlaceOnCarrier(string id, RoomDateCharacterController chara, MotionInfo info)
    {
        var carrier = chara.Transform.Parent;
        if (carrier == null || carrier.Name != CarrierName(id))
        {
            var made = new SceneObject(CarrierName(id), carrier) { Layer = chara.SceneObject.Layer }.Transform;
            if (carrier == null)
            {
                (made.Position, made.Rotation) = (chara.Transform.Position, chara.Transform.Rotation);
            }

            chara.Transform.SetParent(made);
            carrier = made;
        }

        if (!isVideo)
        {
            if (info.chara.position.LengthSquared() >= SamePosition)
            {
                carrier.Position = info.chara.position;
            }

            if (!IsSameRotation(info.chara.rotation, Quaternion.Identity))
            {
                carrier.Rotation = info.chara.rotation;
            }
        }

        if (chara.Transform.LocalPosition.LengthSquared() >= SamePosition)
        {
            chara.Transform.LocalPosition = Vector3.Zero;
        }

        if (!IsSameRotation(chara.Transform.LocalRotation, Quaternion.Identity))
        {
            chara.Transform.LocalRotation = Quaternion.Identity;
        }

        return carrier;
    }

    private static bool IsSameRotation(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotation;

    public bool IsMotion(string id) => Find(id)?.IsPlayMotion() ?? false;

    public bool IsMotionSec(string id, float sec) => Find(id)?.IsPlayMotionSec(sec, true) ?? false;

    /// <summary>Stands a character on the first frame of a motion, hidden unless <paramref name="isVideoActive"/> shows it once it is ready.</summary>
    public void PreMotion(string id, string motionName, bool isVideoActive)
    {
        if (Find(id) is not { } chara)
        {
            return;
        }

        if (motionSO?.Get(motionName) is { } info)
        {
            PlaceOnCarrier(id, chara, info);
        }

        chara.ResetBoneCloth();
        if (motionName.Length == 0)
        {
            return;
        }

        chara.Out();
        loadingOnAct?.Invoke();
        chara.PreMotion(motionName, () =>
        {
            if (isVideoActive && chara != null && chara.SceneObject != null)
            {
                chara.In();
                loadingOffAct?.Invoke();
            }
        });
    }

    public IEnumerator PreMotionMove(string id)
    {
        if (Find(id) is { } chara)
        {
            yield return chara.PreMotionMove();
        }
    }

    public void MotionPause(bool isPause)
    {
        foreach (var chara in characterObjs.Values)
        {
            if (chara != null)
            {
                chara.MotionPause(isPause);
            }
        }

        foreach (var prop in probObjs.Values)
        {
            if (prop != null && prop.GetComponent<MotionAnimator>() is { } animator)
            {
                animator.Speed = isPause ? 0 : 1;
            }
        }
    }

    public void Gesture(string id, int gestureType) => Find(id)?.Gesture(gestureType);

    /// <summary>Plays a line on a character, on whichever voice player is free (the first when both are busy).</summary>
    public void PlayVoice(string id, string voiceId, int cmdId)
    {
        if (Find(id) is not { } chara)
        {
            return;
        }

        var source = !CueSoundManager.GetVoice(0).IsPlaying() ? 0 : !CueSoundManager.GetVoice(1).IsPlaying() ? 1 : 0;
        chara.SetVoiceSourceNo(source);
        chara.PlayVoice(voiceId);
        if (isVideo)
        {
            StartRoutine(ImageTalk(chara, cmdId));
        }
    }

    /// <summary>Lets the second character share the first one's running line, so that both mouth and wait on one playback.</summary>
    public void PlayVoiceNoSync(string id1, string id2, int cmdId)
    {
        if (Find(id1) is not { } first || Find(id2) is not { } second)
        {
            return;
        }

        VoiceCharaChangeCheck(second);
        second.SetVoiceSourceNo(first.GetVoiceSourceNo());
        second.SetVoicePlayback(first.GetVoicePlayback());
        if (isVideo)
        {
            StartRoutine(ImageTalk(second, cmdId));
        }
    }

    public void PauseVoice() => EachLive(chara => chara.PauseVoice());

    public void ResumeVoice() => EachLive(chara => chara.ResumeVoice());

    public bool IsVoice(string id) => Find(id)?.IsVoice() ?? false;

    public void PlayFaceMotion(string id, int facialId)
    {
        if (Find(id) is { charaData: { } data } chara)
        {
            data.faicalId = facialId;
            chara.FacialChange(facialId);
        }
    }

    public void StartAutoLipSync(string id) => Find(id)?.LipSyncStart();

    public void endAutoLipSync(string id) => Find(id)?.LipSyncStop();

    public void StartLipSyncNoLink(string id)
    {
        if (Find(id) is { } chara)
        {
            RoomDateCoroutineManager.Host.StartRoutine(chara.LipSyncNotSyncVoice());
        }
    }

    private void EachLive(Action<RoomDateCharacterController> act)
    {
        foreach (var chara in characterObjs.Values)
        {
            if (chara != null && chara.SceneObject != null)
            {
                act(chara);
            }
        }
    }
}
