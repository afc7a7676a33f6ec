/*
 * Connects the week quest header's widgets to the scene: Init fills them from
 * WeekQuestMapDataManager and links their taps to the On... callbacks that the owner assigns.
 * UpdateWeekAp brings the AP and the common header up to date after the map data has changed.
 * SetResult and SetMap hide and show the back and home buttons as a pair, while SetVisibleBackApp
 * touches the back button alone.
 */
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneWeekQuest.Header;

/// <summary>The rehearsals' header: the way back to the app below, the gems, the home button and the week AP with its campaign.</summary>
public sealed class HeaderViewController : UIBase
{
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private WeekAp? weekAp;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    public Action? OnRecoverAp { get; set; }

    public TitleBase? Title => title;

    public void Init()
    {
        if (WeekQuestMapDataManager.Data is { } map)
        {
            weekAp?.Init(map.week_ap);
        }

        // OnRecoverAp is read when the tap comes, so the owner may assign it after Init.
        weekAp?.SetBuyListener(() => OnRecoverAp?.Invoke(), isOneShot: false);
        SetWeekSaleObjType(WeekAp.ObjectType.Sale02);
        if (title != null)
        {
            title.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneDailyQuest), () => OnPrevApp?.Invoke(), bOneShot: true);
            title.SetNozoki(false);
        }

        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
        headerCommon?.UpdateHeaderInfo();
    }

    public void UpdateWeekAp()
    {
        // Without map data the AP figure stays as it was, but the common header below is still
        // refreshed.
        if (weekAp != null && WeekQuestMapDataManager.Data is { } map)
        {
            weekAp.UpdateHaveNum(map.week_ap);
        }

        headerCommon?.UpdateHeaderInfo();
    }

    public void SetResult()
    {
        title?.SetBackAppVisible(false);
        headerCommon?.SetHomeVisible(false);
    }

    public void SetMap()
    {
        title?.SetBackAppVisible(true);
        headerCommon?.SetHomeVisible(true);
    }

    public void SetWeekSaleObjType(WeekAp.ObjectType type)
    {
        if (weekAp != null)
        {
            weekAp.ObjType = type;
        }
    }

    public void SetVisibleBackApp(bool flag) => title?.SetBackAppVisible(flag);

    protected override void OnCreate() => headerCommon?.SetHomeButton(() => OnHome?.Invoke(), bOneShot: true);
}
