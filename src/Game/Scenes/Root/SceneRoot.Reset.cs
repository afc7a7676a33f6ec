/*
 * Clears the static state and singletons that would otherwise carry over from one run or account
 * to the next. SceneRoot's Start calls ResetEverything before anything else, and that walks
 * through the groups in a fixed order, from sound and session to the screen. Nothing gathers the
 * managers by itself, so a new one that keeps account data must be added to a group here.
 */
using EngineUtil;
using EngineUtil.Android;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Notice;
using MIRLAK.Popup;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneMission;
using MIRLAK.Shop;
using MIRLAK.SplashScreen;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneRoot;

// Whatever outlives a scene and belongs to one run or one account is reset here. The device's save, identity and caches stay.
public sealed partial class SceneRoot
{
    /// <summary>
    /// Runs in one go before Start first yields, so no frame passes between the groups. An
    /// exception in one group skips the rest and also stops Start before it loads the title.
    /// </summary>
    private static void ResetEverything()
    {
        LocalizeManager.LoadFromResources();
        ResetSound();
        ResetSession();
        ResetPhone();
        ResetContent();
        ResetHoldings();
        ResetNotices();
        ResetStores();
        ResetFlows();
        ResetFeatures();
        ResetScreen();
    }

    /// <summary>
    /// Music is stopped with a fade of 0, so none of it lingers into the title.
    /// </summary>
    private static void ResetSound()
    {
        Sound.Manager.StopBGM(0, bDestroy: true);
        Sound.Manager.StopVoice();
        CueSoundManager.Reset();
    }

    private static void ResetSession()
    {
        // The home scene's badge updates are stopped ahead of the network and response cache
        // resets below. The home scene's own Reset follows later, in ResetFlows.
        SceneHome.SceneHome.StopCallApiBadgeUpdates();
        NetworkManager.Reset();
        ResponseCache.Reset();
        CharacterManager.Reset();
        ScenarioSaveDataManager.Clear();
    }

    /// <summary>
    /// These singletons are destroyed instead of being reset in place. Notices are also switched
    /// off here, whatever state the interrupted scene left them in.
    /// </summary>
    private static void ResetPhone()
    {
        SplashScreenManager.DestroySingleton();
        AppSceneManager.DestroySingleton();
        Launcher.Launcher.DestroySingleton();
        NoticeWidManager.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        AppIconCreator.DestroySingleton();
    }

    private static void ResetContent()
    {
        AssetBundles.Manager.IsEnableCrashReportLog = false;
        AssetBundles.Manager.UnloadAssetAll(false);
        CallName.Clear();
    }

    /// <summary>
    /// What the account owns, with its tutorial progress, is dropped here; the response cache was
    /// already reset in ResetSession.
    /// </summary>
    private static void ResetHoldings()
    {
        TutorialManager.Reset();
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        DressupCollectionManager.Reset();
        DressupSetManager.Reset();
        CallCollectionManager.Reset();
        JobDataManager.Reset();
    }

    private static void ResetNotices()
    {
        CardNoticeManager.Reset();
        EventNoticeManager.Reset();
        JobNoticeManager.Reset();
        GachaNoticeManager.Reset();
        SpecialExchangeNoticeManager.Reset();
    }

    private static void ResetStores()
    {
        ServerSettingManager.Reset();
        QuestClearDataManager.Reset();
        ScenePrologue.ScenePrologue.Reset();
        CardStoryData.Reset();
        CardStoryNotice.Reset();
        ShopDataManager.Reset();
        SaleDataManager.Reset();
        GuerillaSaleDataManager.Reset();
        GachaDataManager.Reset();
        MetaDataManager.Reset();
        EventDataManager.Reset();
        MovieDataManager.Clear();
    }

    private static void ResetFlows()
    {
        PurchaseInitializer.Reset();
        LoadingManager.Reset();
        Network.Response.FriendStatus.Clear();
        TargetAccessManager.Reset();
        ShopTradeController.Cleanup();
        HomeSystem.Reset();
        TeamDataManager.Clear();
        // The name is doubled because the class shares it with its namespace, and the short form
        // would mean the namespace.
        SceneHome.SceneHome.Reset();
        SceneLoginBonus.SceneLoginBonus.ResetLastLoginBonusTime();
    }

    private static void ResetFeatures()
    {
        UserBirthdayEventDataManager.Reset();
        PopupDataManager.Reset();
        PromotionTalkManager.Reset();
        LineDataManager.Reset();
        CustomDataManager.Reset();
        MissionApiManager.Reset();
        ViewPopupManager.Reset();
        AppScrollRect.ResetValue();
        WeekQuestMapDataManager.Reset();
        CardCampaignDataManager.Reset();
        ScreenLogManager.Reset();
        BirthdayCelebrate.DataManager.Reset();
        GachaSaleUI.Reset();
    }

    private static void ResetScreen()
    {
        // Takes away at once a cover that an interrupted scene may have left; a video call, for
        // one, fades out with time 0 when it starts. Start then covers the screen itself before
        // loading the title.
        FadeManager.FadeIn(0, null);
        ProviderInstaller.Install();
        ModalManager.RemoveAllModalObjects();
        BackButtonManager.Init();
    }
}
