/*
 * Fills the post screen's header and lets other code reach it through a static reference.
 * Initialize sets the title, the way back, three currencies and the home button; UpdateView later
 * refreshes only the header's info. OnCreate and OnDestroy keep the static reference.
 */
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;

namespace MIRLAK.ScenePost.UI;

/// <summary>The post's header: the title with the way back to the app below, and the currencies with the home button.</summary>
public sealed class HeaderUI : UIBase
{
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? titleBase;

    /// <summary>The first header made, while it lives.</summary>
    public static HeaderUI? instance { get; private set; }

    public RectTransform? TransBackApp => titleBase?.ButtonBackApp?.RectTransform;

    public void Initialize(Action? on_press_prev_scene, Action? on_press_go_home)
    {
        if (titleBase != null)
        {
            titleBase.SetTitle(LocalizeManager.Get("HOME_APP_POST"));
            // The lambda lets a null callback through: the press then does nothing.
            titleBase.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.ScenePost), () => on_press_prev_scene?.Invoke());
        }

        if (headerCommon != null)
        {
            foreach (var currency in new[] { CurrencyType.AP, CurrencyType.Billing, CurrencyType.Virtual })
            {
                headerCommon.SetCurrencyVisible(currency, true);
            }

            headerCommon.UpdateHeaderInfo();
            headerCommon.SetHomeButton(on_press_go_home);
        }
    }

    public void UpdateView() => headerCommon?.UpdateHeaderInfo();

    /// <summary>
    /// A header made while another is registered does not take its place.
    /// </summary>
    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroy()
    {
        // Only the registered header clears the reference, so destroying a second one leaves the
        // first reachable.
        if (instance == this)
        {
            instance = null;
        }
    }
}
