using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneVidivozu;

/// <summary>
/// The wardrobe: chooses the character, costume, background, music and still of the home's look. It fetches the collections when the
/// store asks for it, starts the screen through its sequence, shows the first visit's help, and on coming back closes the ways to get
/// an item that has been got meanwhile.
/// </summary>
public partial class SceneVidivozu : AppSceneBase
{
    private const int CollectionsForTheWardrobe = 1;

    private static MasterCollection.List? initSelectItem;
    private static int initSelectCharaID = -1;

    private readonly Sequence.SequenceManager seqMng = new();
    private bool isEndPrepare;

    public static MasterCollection.List? InitSelectItem => initSelectItem;

    public static int InitSelectCharaID => initSelectCharaID;

    public bool IsEndPrepare { set => isEndPrepare = value; }

    public override string LocalizeLabel => "HOME_APP_VIDIVOZU";

    public override SceneId SceneID => SceneId.SceneVidivozu;

    public override string BgmPath => initSelectCharaID < 0 ? DressupSetManager.GetBgmPathByHomeChara() : DressupSetManager.GetData(initSelectCharaID)?.BgmCode ?? "";

    public override RestoreSceneStateBase RestoreState => new RestoreVidivozuSceneState
    {
        initCharaID = VidivozuSystem.CharacterType,
        initCollection = VidivozuSystem.SelectRewardInfo,
    };

    /// <summary>Opens the app with a collection entry and a performer chosen. A still is shown on its own character.</summary>
    public static void PlayScene(MasterCollection.List collection, int chara_id)
    {
        (initSelectItem, initSelectCharaID) = (collection, chara_id);
        if (collection.CollectionType is CollectionType.MovieStill or CollectionType.Still or CollectionType.HomeStill
            && collection.characters is [{ } first, ..])
        {
            initSelectCharaID = first.chara_id;
        }

        AppSceneManager.LoadAppScene(SceneId.SceneVidivozu, SplashScreen.SplashScreenManager.TextureType.NONE, null, AppSceneManager.LoadOption.None, null);
    }

    /// <summary>The next opening shows this performer, with no entry chosen: a card's costume button dresses the card's own.</summary>
    public static void Preselect(int chara_id) => (initSelectItem, initSelectCharaID) = (null, chara_id > 0 ? chara_id : -1);

    public static void ResetInitSelectStatus() => (initSelectItem, initSelectCharaID) = (null, -1);

    public void ReturnPrevApp() => SetReturnPrevApp();

    public void ReturnHome() => SetReturnHome();

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendVidivozu();
        EventSystemInstance.Enabled = false;
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_VIDIVOZU_API"));
        if (DressupCollectionManager.IsUpdateCollection)
        {
            yield return new Network.Api.CharacterGetCollection { post_data = { vidivozu_type = CollectionsForTheWardrobe } }.Send(QueueType.SyncQueue);
        }

        TargetAccessManager.Send(SceneType.Vidivozu, 0);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_VIDIVOZU_UI"));
        seqMng.Start(this);

        // Until the opening step says that the look is under way, or has ended without, stopped or thrown out of.
        var initializing = seqMng.CurrentRoutine;
        yield return new WaitWhile(() => !isEndPrepare && initializing is { IsDone: false });
        LoadingManager.AddProgressCount();
    }

    public override IEnumerator Intro()
    {
        yield return base.Intro();
        ResetInitSelectStatus();
        EventSystemInstance.Enabled = true;
        if (!TutorialManager.IsTutorial(TutorialType.Vidivozu, TutorialStep.Start))
        {
            yield break;
        }

        NoticeWidManager.EnableNoticeToast = false;
        yield return TutorialManager.OpenModal(TutorialType.Vidivozu, (int)TutorialStep.Start);
        TutorialManager.SetTutorialStep(TutorialType.Vidivozu, TutorialStep.End, bRequest: true);
        NoticeWidManager.EnableNoticeToast = true;
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        ResetInitSelectStatus();
        VidivozuUI.Active = false;
    }

    public override IEnumerator Resume()
    {
        VidivozuUI.Active = true;
        VidivozuUI.UpdateHeaderView();
        DressupMenuManager.UpdateLineupItems(null);
        yield return HowToGetDialogs.Settle<ModalHowToGetReward>(SceneType.Vidivozu, reward => DressupCollectionManager.IsHaveCollection(reward.CollectionId, true));
        yield return base.Resume();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        if (option is RestoreVidivozuSceneState state)
        {
            (initSelectCharaID, initSelectItem) = (state.initCharaID, state.initCollection);
        }
        else
        {
            (initSelectCharaID, initSelectItem) = (UserManager.GetCurrentUser()?.set_character_id ?? -1, null);
        }

        yield return Prepare();
    }

    public override IEnumerator Release()
    {
        PhoneUIManager.Instance?.IsActiveUI = true;
        yield return base.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isEndPrepare = false;
    }

    protected override void OnDestroy()
    {
        VidivozuSystem.DestroySingleton();
        base.OnDestroy();
    }
}
