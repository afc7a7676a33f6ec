/*
 * Fills the app's header and passes its home and back presses on to callbacks that the owner
 * supplies. Both callbacks are looked up at the moment of the press, so they may be set or
 * replaced after Initialize has run.
 */
using EngineUtil.Scene;
using EngineUtil;
using MIRLAK.Common.Header;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneJOBS.UI;

/// <summary>The app's header: the currencies with the home button, the way back to the previous app, and a cover for the result's time.</summary>
public sealed class HeaderViewManager : UIBase
{
#pragma warning disable CS0169 // Laid out by the template: no step changes them.
    [Bound] private ClipPlayer? animInOut;
    [Bound] private ClipPlayer? animChangeHeader;
    [Bound] private Canvas? canvas;
#pragma warning restore CS0169
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? titleBase;
    [Bound] private Graphic? tapBlocker;

    public Action? OnPressHomeButton { get; set; }

    public Action? OnPressBackAppButton { get; set; }

    /// <summary>
    /// Covers or uncovers the header; OnCreate hides the cover, so it stays off until the owner
    /// sets this.
    /// </summary>
    public bool IsEnableTapBlocker { set => SetActive(tapBlocker, value); }

    public void Initialize()
    {
        if (headerCommon != null)
        {
            foreach (var type in new[] { CurrencyType.AP, CurrencyType.Billing, CurrencyType.Virtual })
            {
                headerCommon.SetCurrencyVisible(type, true);
            }

            headerCommon.UpdateHeaderInfo();
            headerCommon.SetHomeButton(() => OnPressHomeButton?.Invoke(), bOneShot: true);
        }

        // Without a title the whole call is skipped, the lookup of the previous scene's name
        // included.
        titleBase?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneJOBS), () => OnPressBackAppButton?.Invoke(), bOneShot: true);
    }

    /// <summary>
    /// Ends at once without playing a clip, as do PlayHeaderOut and PlayHeaderChange, so a caller
    /// that waits on it simply carries on.
    /// </summary>
    public IEnumerator PlayHeaderIn()
    {
        yield break;
    }

    public IEnumerator PlayHeaderOut()
    {
        yield break;
    }

    public IEnumerator PlayHeaderChange()
    {
        yield break;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(tapBlocker, false);
    }
}
