namespace RoomDate;

/// <summary>The room's full-screen colour fade, behind which every script of a date is prepared.</summary>
public class RoomDateFadeManager : UIBase
{
    public Image? m_image;
    public Color m_color = new(0, 0, 0, 1);
    public bool m_fadeout;
    private Routine? m_execCoroutine;
    private readonly List<Action?> m_onFinish = [];

    /// <summary>
    /// Whether a fade still runs, to call back those who wait for it: one stopped with its hidden or destroyed manager calls nobody,
    /// while one ended by a fade the other way calls them back as it ends.
    /// </summary>
    public bool IsFading => m_execCoroutine is { IsDone: false };

    /// <summary>Fades towards transparent; false, and the callback dropped, while a fade-in runs.</summary>
    public bool FadeIn(float time, Action? onFinish = null) => Fade(false, time, onFinish);

    /// <summary>Fades towards covered; false, and the callback dropped, while a fade-out runs.</summary>
    public bool FadeOut(float time, Action? onFinish = null) => Fade(true, time, onFinish);

    private bool Fade(bool fadeout, float time, Action? onFinish)
    {
        if (m_execCoroutine != null)
        {
            if (m_fadeout == fadeout)
            {
                return false;
            }

            StopRoutine(m_execCoroutine);
            m_execCoroutine = null;
            Finish();
        }

        m_onFinish.Add(onFinish);
        m_execCoroutine = StartRoutine(FadeProc(fadeout, time));
        return true;
    }

    private IEnumerator FadeProc(bool fadeout, float time)
    {
        if (m_image != null)
        {
            m_image.Enabled = true;
        }

        m_fadeout = fadeout;
        var target = fadeout ? 1f : 0f;
        var start = m_image != null ? m_image.Color.A : target;
        if (start == target)
        {
            yield return null;
        }
        else
        {
            var elapsed = 0f;
            while (time >= elapsed)
            {
                elapsed += Time.Delta;
                var ratio = time == 0 ? 1 : Math.Clamp(elapsed / time, 0, 1);
                SetAlpha(Math.Clamp(start + ((target - start) * ratio), 0, 1));
                yield return null;
            }
        }

        if (!fadeout && m_image != null)
        {
            m_image.Enabled = false;
        }

        SetAlpha(target);
        m_execCoroutine = null;
        Finish();
    }

    private void SetAlpha(float alpha)
    {
        if (m_image != null)
        {
            m_image.Color = m_color with { A = alpha };
        }
    }

    /// <summary>Calls the waiting callbacks in the order they came, and forgets them.</summary>
    private void Finish()
    {
        var waiting = m_onFinish.ToList();
        m_onFinish.Clear();
        foreach (var callback in waiting)
        {
            callback?.Invoke();
        }
    }
}
