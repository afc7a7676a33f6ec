namespace Hexmoor.Engine;

/// <summary>Moves the mouth of the rig on the same object: with a voice while one plays, or by itself while <see cref="IsAutomatic"/>.</summary>
public sealed class RigLipSync : Behaviour
{
    private const float WidestRange = 8;
    private const float SmoothingFrameRate = 60;

    /// <summary>How far the mouth opens on each beat of made-up speech.</summary>
    private static readonly float[] Babble = [0.9f, 0.3f, 0.7f, 0, 0.4f, 1, 0.3f, 0, 0.8f, 0.4f, 0];

    private float spoken;
    private float level;

    public bool IsAutomatic { get; set; }

    /// <summary>Seconds from one mouth shape to the next in automatic speech.</summary>
    public float TransitionInterval { get; set; } = 0.11f;

    [NotCopied]
    public CuePlayer? Voice { get; set; }

    /// <summary>Where the voice comes from. While that object is hidden, the voice moves no lips.</summary>
    public Transform? VoiceTransform { get; set; }

    /// <summary>The loudness at which the mouth is fully open.</summary>
    public float SampleDynamicRange { get; set; } = 1;

    /// <summary>Above 1, quiet sounds open the mouth less.</summary>
    public float SampleGamma { get; set; } = 1;

    /// <summary>The share of the previous opening that is kept each sixtieth of a second.</summary>
    public float SmoothingRate { get; set; }

    /// <summary>How wide the mouth may open; 8 and above is all the way.</summary>
    public float VariableRange { get; set; } = WidestRange;

    protected override void OnFrame()
    {
        spoken = IsAutomatic ? spoken + Time.Delta : 0;
        level = float.Lerp(Target(), level, MathF.Pow(Math.Clamp(SmoothingRate, 0, 1), Time.Delta * SmoothingFrameRate));
        Open(level * Math.Min(1, VariableRange / WidestRange));
    }

    protected override void OnDisable() => Open(level = 0);

    private float Target()
    {
        if (Voice is { IsPlaying: true } && (VoiceTransform == null || VoiceTransform.SceneObject.ActiveInHierarchy))
        {
            return MathF.Pow(Math.Min(1, Voice.Loudness / Math.Max(SampleDynamicRange, float.Epsilon)), SampleGamma);
        }

        return IsAutomatic && TransitionInterval > 0 ? Babble[(int)(spoken / TransitionInterval) % Babble.Length] : 0;
    }

    private void Open(float opening)
    {
        if (GetComponent<RigView>()?.Animator is { } animator)
        {
            animator.MouthOpening = opening;
        }
    }
}
