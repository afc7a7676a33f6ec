/*
 * Captions the four tabs and keeps the panel that matches the chosen tab active. OnCreate routes
 * the tab row's selection to ShowPanel and opens the first panel, while Init, which OptionRoot
 * runs when it shows the page, fills in the texts, starts the sound page's own setup and turns a
 * decision on the sound or performance page into a return.
 */
using MIRLAK.Common.Tab;
using MIRLAK.Localize;
using MIRLAK.Option.Sound;
using EngineUtil.Scene;
using UI;

namespace MIRLAK.Option.System;

/// <summary>The System page: the sound, language, performance and battle settings under four tabs.</summary>
public sealed class SystemViewController : ViewBase
{
    [Bound] private TabViewController? tabVC;
    [Bound] private SoundViewController? soundVC;
    [Bound] private LanguageController? langVC;
    [Bound] private PerformanceViewController? performanceVC;
    [Bound] private TextButton? buttonCancel;
    [Bound] private SceneObject?[] panels = [];

    public LanguageController? LanguagePanel => langVC;

    public override string ViewTitleLocalizeLabel => "OPTION_SYSTEM_TITLE";

    public override void Init(OptionRoot optionRoot)
    {
        base.Init(optionRoot);
        if (tabVC != null)
        {
            tabVC.SetTabText(0, LocalizeManager.Get("OPTION_SYS_TAB_SOUND"));
            tabVC.SetTabText(1, LocalizeManager.Get("OPTION_SYS_TAB_LANG"));
            tabVC.SetTabText(2, LocalizeManager.Get("OPTION_SYS_TAB_PERFORM"));
            tabVC.SetTabText(3, LocalizeManager.Get("OPTION_SYS_TAB_BATTLE"));
        }

        if (soundVC != null)
        {
            StartRoutine(soundVC.Init());
            // OnReturn is looked up when the decision comes, because OptionRoot assigns it only
            // after Init has returned.
            soundVC.DidDecide = () => OnReturn?.Invoke();
        }

        performanceVC?.DidDecide = () => OnReturn?.Invoke();
        SetActive(buttonCancel, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tabVC?.OnSelect = ShowPanel;
        ShowPanel(0);
    }

    // The tab row shows one panel at a time, in the order of its tabs.
    private void ShowPanel(int index)
    {
        // Index 2 leaves panels[2] active and turns the rest off, so the array must follow the tab
        // order.
        foreach (var (at, panel) in panels.Index())
        {
            SetActive(panel, at == index);
        }
    }
}
