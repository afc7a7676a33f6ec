namespace EngineUtil;

/// <summary>
/// The input that a flow turns off while one of its clips plays. The routine that plays the clip may be stopped, or its host destroyed
/// with a parent or a scene, before it turns input on again; either way input is handed back, unless another flow has set it since:
/// that one owns it now, and will turn it on itself.
/// </summary>
public sealed class ClipInputOff
{
    private int? offAt;

    /// <summary>Turns input off, as setting <see cref="EventSystemInstance.Enabled"/> to false does, and names this switch.</summary>
    public int TurnOff()
    {
        EventSystemInstance.Enabled = false;
        offAt = EventSystemInstance.SetCount;
        return EventSystemInstance.SetCount;
    }

    /// <summary>The clip has ended: turns input on, as setting <see cref="EventSystemInstance.Enabled"/> to true does, whoever set it last.</summary>
    public void TurnOn()
    {
        offAt = null;
        EventSystemInstance.Enabled = true;
    }

    /// <summary>For the routine's <c>finally</c>: hands back the input of <paramref name="off"/> if the routine ended before turning it on.</summary>
    public void HandBack(int off)
    {
        if (offAt == off)
        {
            HandBack();
        }
    }

    /// <summary>For the host's destroy step: hands back the input that is still off for one of its clips.</summary>
    public void HandBack()
    {
        if (offAt is { } off)
        {
            offAt = null;
            EventSystemInstance.EnableIfUnchangedSince(off);
        }
    }
}
