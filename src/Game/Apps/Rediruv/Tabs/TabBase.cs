using MIRLAK.Data;
using MIRLAK.Localize;
using Sound;

namespace Rediruv;

/// <summary>One of the app's four tabs. The controller tells it when it is shown, covered, uncovered and hidden.</summary>
public abstract class TabBase : UIBase
{
    [Bound] private Toggle? m_toggle;

    protected RediruvManager? m_manager;

    public Toggle? Toggle => m_toggle;

    public abstract string TabName { get; }

    public virtual bool IsMuteBGM => false;

    public virtual void Init(RediruvManager manager)
    {
        m_manager = manager;
        if (m_toggle == null)
        {
            return;
        }

        foreach (var label in m_toggle.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.Text = LocalizeManager.Get(TabName);
        }
    }

    public virtual void Init() => SetupBGM();

    public virtual void Suspend()
    {
    }

    public virtual void Resume() => SetupBGM();

    public virtual void Disable()
    {
    }

    /// <summary>Videos play their own sound, so a tab that shows one stops the music; the others play the home character's.</summary>
    public void SetupBGM()
    {
        if (IsMuteBGM)
        {
            Sound.Manager.StopBGM(0.5f);
        }
        else
        {
            Sound.Manager.PlayBGM(DressupSetManager.GetBgmPathByHomeChara(), BgmFadeType.CutInOut, 0, true, "");
        }
    }
}
