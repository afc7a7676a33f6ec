using EngineUtil.Animation;
using MIRLAK.Common.Loading;

namespace MIRLAK.Option;

/// <summary>A page of the options app. The root shows it on its stack and hands it the way back.</summary>
public abstract class ViewBase : UIBase
{
    [Bound] protected AnimationInOut? anmInOut;

    public Action? OnReturn { get; set; }

    public abstract string ViewTitleLocalizeLabel { get; }

    /// <summary>Called every time the page is shown.</summary>
    public virtual void Init(OptionRoot optionRoot)
    {
    }

    public virtual IEnumerator In(bool bImmediate)
    {
        SetActive(SceneObject, true);
        if (anmInOut == null)
        {
            yield break;
        }

        yield return anmInOut.In(bImmediate ? null : () => LoadingManager.UnblockTouch(), bImmediate);
    }

    public virtual IEnumerator Out()
    {
        var block = LoadingManager.IsViewSimple ? null : LoadingManager.BlockTouch();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        // The view that comes in lifts the block as its clip ends; one left up goes with this view.
        block?.HandTo(this);

        SetActive(SceneObject, false);
    }
}
