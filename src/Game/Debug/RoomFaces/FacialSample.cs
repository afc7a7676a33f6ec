/*
 * Turns a list of blend shape names into one expression at a time on a face mesh. OnCreate looks
 * the names up once, so m_face has to be set before it runs; the arrow keys then go through Next
 * and Change to a routine that shifts the weights frame by frame. A position throughout is a place
 * in m_blendShapeIndexList, not the mesh's own shape index.
 */
namespace Test;

/// <summary>Blends a face mesh between its expressions with the arrow keys, as the room date's characters blend theirs.</summary>
public sealed class FacialSample : Behaviour
{
    public const int ciEYE_CLOSE_BLENDID = 3;
    public const int ciEYE_BLENDID = 5;
    private const float Speed = 400;
    private const float Full = 100;

    [Bound] public SkinnedMeshRenderer? m_face;
    [Bound] public SkinnedMeshRenderer? m_eye;

    public string[] m_blendShapeName =
    [
        "face_blendShape.bl_eyeclose", "face_blendShape.bl_laugh", "face_blendShape.bl_fun", "face_blendShape.bl_excite",
        "face_blendShape.bl_sad", "face_blendShape.bl_anger", "face_blendShape.bl_suprise", "face_blendShape.bl_fear",
        "face_blendShape.bl_embarrass",
    ];

    public List<int> m_blendShapeIndexList = [];
    public int m_blendShapeIndex;

    private Routine? blending;

    /// <summary>Steps through the listed expressions, round from the last to the first.</summary>
    public void Next(int step)
    {
        var count = m_blendShapeIndexList.Count;
        if (count > 0)
        {
            // The inner remainder can be negative for a large backward step, so count is added and
            // the remainder taken again. With nine shapes at position 0, a step of -1 gives 8,
            // then 17, then 8.
            Change(((count + step + m_blendShapeIndex) % count + count) % count);
        }
    }

    public void Change(int position)
    {
        // The running blend is stopped first; two at once would pull the same weights in opposite
        // directions each frame.
        StopRoutine(blending);
        blending = StartRoutine(UpdateChange(position));
        m_blendShapeIndex = position;
    }

    /// <summary>Raises the chosen expression and lowers the others, 400 a second, until it alone stands at 100.</summary>
    public IEnumerator UpdateChange(int position)
    {
        while (true)
        {
            var step = Speed * Time.Delta;
            var done = true;
            for (var i = 0; i < m_blendShapeIndexList.Count; i++)
            {
                var index = m_blendShapeIndexList[i];
                // The clamp lets the weights land exactly on 0 or 100, which the test for done
                // relies on. A frame of 0.02 seconds moves each by 8.
                var weight = Math.Clamp((m_face?.GetBlendShapeWeight(index) ?? 0) + (i == position ? step : -step), 0, Full);
                m_face?.SetBlendShapeWeight(index, weight);
                done &= i == position ? weight >= Full : weight <= 0;
            }

            var eye = m_eye?.GetBlendShapeWeight(0) ?? 0;
            m_eye?.SetBlendShapeWeight(0, Math.Clamp(eye + (position == ciEYE_BLENDID ? step : -step), 0, Full));
            if (done)
            {
                blending = null;
                yield break;
            }

            yield return null;
        }
    }

    protected override void OnCreate()
    {
        if (m_face is null)
        {
            return;
        }

        // Names the mesh lacks are dropped and later ones close up, so positions can differ from
        // those in m_blendShapeName.
        m_blendShapeIndexList = [.. m_blendShapeName.Select(m_face.GetBlendShapeIndex).Where(index => index >= 0)];
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Right))
        {
            Next(1);
        }
        else if (Input.WasKeyPressed(Key.Left))
        {
            Next(-1);
        }
    }
}
