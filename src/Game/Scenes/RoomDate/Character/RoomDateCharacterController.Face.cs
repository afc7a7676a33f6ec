/*
 * Moves a character's expression by blending shape weights on the face mesh, in separate lists for
 * face, mouth and eyes, and one shape of the eyeball. FacialChange stops a running blend and
 * starts FacialProc, which steps the groups frame by frame until they stand at their goals. Blink
 * chooses between blinking and still eyes from facialId and isWait, so callers set both before
 * calling it.
 */
namespace RoomDate;

// Faces blended on the face mesh's shapes, the eyeball's size, and whether the eyes may blink.
public partial class RoomDateCharacterController
{
    /// <summary>
    /// Weight per second: a frame of 0.02 s gives a step of 8, so a shape climbs from 0 to 100 in
    /// 13 frames, about a quarter of a second.
    /// </summary>
    private const float FacialSpeed = 400;
    private const float FullWeight = 100;
    /// <summary>
    /// Names both the override slot and the clip expected in it; Blink compares the two names to
    /// avoid setting the clip again.
    /// </summary>
    private const string BlinkKey = "od_emote_blink";
    private const string BlinkClipPath = "Models/Motion/od_emote_blink";
    private const int EyesLayer = 1;

    public void FacialChange(int next)
    {
        if (isNoModel)
        {
            return;
        }

        if (m_changeCoroutine != null)
        {
            Host?.StopRoutine(m_changeCoroutine);
        }

        m_changeCoroutine = Host?.StartRoutine(FacialProc(next));
    }

    public void FacialReset()
    {
        if (isNoModel)
        {
            return;
        }

        // The weights drop at once instead of by steps, and a later Blink is judged by entry 0 of
        // the blink table.
        facialId = 0;
        foreach (var index in m_blendShapeIndexList.Concat(m_blendShapeMouthIndexList).Concat(m_blendShapeEyeIndexList))
        {
            m_face?.SetBlendShapeWeight(index, 0);
        }
    }

    public void FacialMouthReset(bool isLipsync = false)
    {
        if (isNoModel)
        {
            return;
        }

        foreach (var index in m_blendShapeMouthIndexList)
        {
            m_face?.SetBlendShapeWeight(index, 0);
        }
    }

    private IEnumerator FacialProc(int next)
    {
        var charaNo = data?.charaNo ?? 0;
        if (next is < 0 or >= FacialCount || charaNo is < 1 or > LastCharacter)
        {
            m_changeCoroutine = null;
            yield break;
        }

        var face = m_blendShapeIndexList[next];
        // A negative entry keeps the face's own mouth. With next 3 and an entry of 5, the mouth
        // blends to position 5 while face and eyes go to position 3.
        var replacement = m_mouthChange[charaNo][next];
        var mouthPosition = replacement >= 0 ? replacement : next;
        var mouth = m_blendShapeMouthIndexList[mouthPosition];
        var eye = m_blendShapeEyeIndexList[next];
        // Must precede Blink, which looks up by this id whether the new face may blink.
        facialId = next;
        if (isWait)
        {
            Blink(false);
        }

        if (!isLip)
        {
            SetOverride(NoExpressionKey, BlankClip);
        }

        while (true)
        {
            var step = Time.Delta * FacialSpeed;
            var done = MoveGroup(m_blendShapeIndexList, face, next, step);
            // The right side of &= runs even when done is already false, so the groups move
            // together; && would hold the later ones back.
            done &= MoveGroup(m_blendShapeMouthIndexList, mouth, mouthPosition, step);
            done &= MoveGroup(m_blendShapeEyeIndexList, eye, next, step);
            done &= MoveEyeball(m_blendShapeEyeSize[next], step);
            if (done)
            {
                m_changeCoroutine = null;
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Raises the target shape and lowers the group's others by a step; finished when all stand where they are going.</summary>
    private bool MoveGroup(List<int> group, int target, int targetPosition, float step)
    {
        if (m_face == null)
        {
            return true;
        }

        var done = true;
        for (var position = 0; position < group.Count; position++)
        {
            var index = group[position];
            if (index < 0)
            {
                continue;
            }

            var raise = target != -1 && position == targetPosition;
            // A shape may be listed twice. With shapes 5, 7, 5 and the target at position 2,
            // position 0 is skipped; lowering it there would undo the raise.
            if (target != -1 && !raise && index == target)
            {
                continue;
            }

            var weight = Math.Clamp(m_face.GetBlendShapeWeight(index) + (raise ? step : -step), 0, FullWeight);
            m_face.SetBlendShapeWeight(index, weight);
            done &= raise ? weight >= FullWeight : weight <= 0;
        }

        return done;
    }

    private bool MoveEyeball(float size, float step)
    {
        if (m_eye == null || m_eye.GetBlendShapeWeight(0) == size)
        {
            return true;
        }

        var weight = m_eye.GetBlendShapeWeight(0);
        // Min and Max stop the step at the goal, so the equality test above is met: 95 with step 8
        // becomes 100, and the next call reports the end.
        m_eye.SetBlendShapeWeight(0, weight < size ? Math.Min(size, weight + step) : Math.Max(size, weight - step));
        return false;
    }

    public void Blink(bool isForceEnd)
    {
        var charaNo = data?.charaNo ?? 0;
        if (data == null || charaNo is < 1 or > LastCharacter || anim == null)
        {
            return;
        }

        var eyeClose = m_blendShapeEyeIndexList.Count > 1 ? m_blendShapeEyeIndexList[1] : -1;
        var allowed = facialId is >= 0 and < FacialCount && m_blinkCheck[charaNo][facialId];
        if (allowed && isWait && !isForceEnd)
        {
            CloseEyeShapeOpen(eyeClose);
            if (!TryGetOverride(BlinkKey, out var current) || current?.Name != BlinkKey)
            {
                if (Resources.Load<MotionClip>(BlinkClipPath) is { } blink)
                {
                    SetOverride(BlinkKey, blink);
                }
            }

            anim.SetBool("blink", true);
            anim.Play("blink", EyesLayer, 0);
            return;
        }

        anim.SetBool("blink", false);
        anim.Play("no_blink", EyesLayer, 0);
        if (!TryGetOverride(BlinkKey, out var replacement) || replacement?.Name != BlankClip.Name)
        {
            SetOverride(BlinkKey, BlankClip);
        }

        CloseEyeShapeOpen(eyeClose);
    }

    private void CloseEyeShapeOpen(int eyeClose)
    {
        // Face 1 takes its eye shape from this same position of the list, so clearing it would
        // open the eyes that face closes.
        if (facialId != 1 && eyeClose >= 0)
        {
            m_face?.SetBlendShapeWeight(eyeClose, 0);
        }
    }
}
