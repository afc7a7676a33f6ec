using EngineUtil.Animation;
using MIRLAK.Data;
using Sound;

namespace Rediruv;

/// <summary>A window of the app: the stacked ones slide in over the tabs, the smaller ones are opened by their owners.</summary>
public class WindowBase : UIBase
{
    [Bound] protected AnimationInOut? m_animation;

    protected RediruvManager? m_manager;

    public virtual bool IsMuteBGM => false;

    public bool IsPlayingInOut => m_animation != null && m_animation.IsPlaying;

    /// <summary>The front window slides over the screen; the back one moves aside under it.</summary>
    public virtual void In(bool front) => m_animation?.Play(front ? "Win_Slide02_In" : "Win_Slide01_In", 1);

    public virtual void Out(bool front) => m_animation?.Play(front ? "Win_Slide02_Out" : "Win_Slide01_Out", 1);

    public virtual void Disable() => SetActive(SceneObject, false);

    public virtual void Enable() => SetActive(SceneObject, true);

    public virtual void Init(Param param)
    {
        SetActive(SceneObject, true);
        SetupBGM();
    }

    public void Init(RediruvManager manager) => m_manager = manager;

    public void SetSortingOrder(int order) => GetComponent<Canvas>()?.SortingOrder = (RediruvManager.Instance?.SortingBase ?? 0) + order;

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
