/// <summary>Plays one clip at a time, also while the time scale is 0.</summary>
public sealed class UnscaledAnimation : Behaviour
{
    [Bound] private ClipPlayer m_animation = null!;

    private bool m_isPlaying;

    public void Play(string name)
    {
        // A clip that ran out while time stood still has not been rewound by its player.
        if (m_animation[name] is { } state && state.Time >= state.Length)
        {
            state.Time = 0;
        }

        m_animation.DefaultClip = name;
        m_isPlaying = m_animation.Play(name);
    }

    public void Stop()
    {
        m_animation.Stop();
        m_isPlaying = false;
    }

    public bool IsPlaying() => Time.Scale > 0 ? m_animation.IsPlaying : m_isPlaying;

    protected override void OnEnable() => m_isPlaying |= m_animation.PlayAutomatically;

    protected override void OnFrame()
    {
        if (Time.Scale > 0 || !m_isPlaying || m_animation.DefaultState is not { } state)
        {
            return;
        }

        if (state.Clip.Wrap == ClipWrap.Loop)
        {
            state.Time = Time.Real % state.Length;
            return;
        }

        var time = state.Time + Time.UnscaledDelta;
        state.Time = Maths.Clamp(time, 0, state.Length);
        m_isPlaying = time < state.Length;
    }
}
