/*
 * Runs the wardrobe from opening to return. Prepare fetches the costumes, hands the interface its
 * callbacks and loads the first model; the static fields tell it where the player came from and
 * whom to show. A tap reaches CostumeSelect, which moves the selection and reloads the model,
 * while CostumeChangeDecide sends the choice to the server and updates the stored set. CostumeGet
 * rebuilds costumeList on entry, after the shop and on Resume, carrying the marks over by id.
 * charaID names the character on stage and has to be set before Load, which looks up the selection
 * by it.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using RoomDate.Map;
using Launcher = MIRLAK.Launcher.Launcher;

namespace RoomDate.CostumeChange;

/// <summary>
/// The wardrobe of the room date: one character at a time as a 3D model, the costumes it has or can still get, a tapped owned costume
/// put on the model, and on decide the worn costume kept as the one it wears in room dates; it may also make it the partner.
/// </summary>
public partial class SceneRoomDateCostumeChange : AppSceneBase
{
    public const string RoomDayScene = nameof(SceneId.room000_00);
    public const string RoomEveningScene = nameof(SceneId.room000_01);
    private const int TreeLocation = 2;
    private const int CostumeSortingOrder = 11;
    private const int FixedTimeCharacter = 8;
    private const float UiCameraDepth = 10;
    private const float FadeTime = 0.5f;

    /// <summary>The name of the scene to return to.</summary>
    public static string preSceneId = RoomDayScene;

    /// <summary>Opened from a card's growth tree; cleared when the scene goes.</summary>
    public static bool isTree;

    /// <summary>The character to show first, when above 0; cleared once read.</summary>
    public static int initialCharaId;

    /// <summary>The room date that opened the wardrobe had itself been entered from the growth tree.</summary>
    public static bool isPreTree;

    /// <summary>Opened from the lodgings' map.</summary>
    public static bool IsFromMap { get; set; }

    /// <summary>The room to keep beneath the wardrobe when another app opens over it.</summary>
    public static string RoomSceneName => preSceneId;

    [Bound] public Camera? camera;
    [Bound] public Camera? uiCamera;
    [Bound] public RawImage?[] cameraTarget = [];
    [Bound] public RoomDateCostumeChangeTapController? charaMove;
    [Bound] public RoomDateCostumeChangeUIController? ui;
    [Bound] public Transform?[] charaRoot = [];
    [Bound] public Transform?[] particleRoot = [];
    [Bound] public SceneObject?[] horizontalObj = [];
    [Bound] public SceneObject?[] verticalObj = [];

    public int charaID;
    public string charaFileName = "";
    public SceneObject? charaMoveObj;
    public RoomDateCharacterController? chara;
    public List<string> loadedCostume = [];
    /// <summary>
    /// Keyed by character id; holds the owned costumes and those IsObtainable lets through.
    /// </summary>
    public Dictionary<int, List<RoomDateCostumeData>> costumeList = [];
    public RenderTexture? m_renderTextureH;
    public RenderTexture? m_renderTextureV;
    public AssetLoader? loader = new();
    /// <summary>
    /// This scene's own copy of isPreTree, since Prepare clears the static one; ReturnAppProc reads
    /// it on the way out.
    /// </summary>
    public bool isPreTreeFlag;
    /// <summary>
    /// Set by the first ReturnApp and not cleared here, so leaving starts once.
    /// </summary>
    public bool isBack;
    /// <summary>
    /// True when opened neither from the map nor from the growth tree. Decide then asks before
    /// changing the partner; otherwise it changes the partner without asking.
    /// </summary>
    public bool bOpenConfirmModal;
    public SceneObject? costumeRoot;

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override SceneId SceneID => SceneId.SceneCostumeChange;

    public override string BgmPath => "bgm012";

    public override IEnumerator Prepare()
    {
        // Copied before the static flag is cleared below; an opening from the growth tree sets the
        // copy whatever the flag said.
        isPreTreeFlag = isPreTree;
        if (isTree)
        {
            RoomDateMain.locationId = TreeLocation;
            isPreTreeFlag = true;
            if (initialCharaId > 0)
            {
                ChangeChara(initialCharaId);
            }
        }

        yield return CostumeGet();
        isPreTree = false;
        Launcher.Enable = false;
        if (RoomDateCoroutineManager.Instance == null)
        {
            SceneObject.AddComponent<RoomDateCoroutineManager>();
        }

        var title = isTree
            ? LocalizeManager.Get("HOME_APP_ROOMDATE")
            : string.Format(LocalizeManager.Get("ROOMDATE_COSTUMECHANGE_TITLE"), UserManager.GetCurrentUser()?.name ?? "");
        // The first partner is shown unless a character was asked for: with partners 3 and 5 it is
        // 3, but with initialCharaId 9 it is 9. Without partners it is 0.
        charaID = RoomDateMain.charaId is { Length: > 0 } partners ? partners[0] : 0;
        if (initialCharaId > 0)
        {
            (charaID, initialCharaId) = (initialCharaId, 0);
        }

        if (ui != null)
        {
            // The interface gets the method and not a list, so it sees the new entries after each
            // CostumeGet.
            ui.Init(GetCostumeList, CostumeSelect, ChangeMode, ChangeView, ShopEnd);
            ui.HeaderInit(ReturnHome, ReturnApp, (int)SceneId.SceneCostumeChange, title);
            ui.CosutmeChange(() => StartRoutine(CostumeChangeDecide()));
            // Passed as a function because charaID changes while the panel lives.
            ui.SetCharaChange(() => charaID, GetNoViewCheck, id => StartRoutine(CharaChange(id)), CharaChangeUi);
            ui.CostumeChangeBtnImageChange(true);
            ui.SetCosutmeList(charaID);
        }

        // The interface and the screen fade in only after the first model has been loaded or has
        // failed to load.
        yield return Load(charaID, null);
        SetRenderTexture();
        ui?.Fade(true);
        FadeManager.FadeIn(FadeTime);
        uiCamera?.Depth = UiCameraDepth;
        Input.MultiTouchEnabled = true;
        if (charaMove != null)
        {
            charaMove.isActive = true;
            charaMove.particleRoot = particleRoot.ElementAtOrDefault(0);
            charaMove.isVertical = false;
            charaMove.outRect = ui?.getCostumeChangeViewRect;
            charaMove.outRectCamera = uiCamera;
        }

        // Has to be worked out before IsFromMap is reset on the next line.
        bOpenConfirmModal = !IsFromMap && !isTree;
        IsFromMap = false;
    }

    /// <summary>The costumes of every character afresh; the marks of those listed before survive.</summary>
    public IEnumerator CostumeGet()
    {
        var request = new CharacterGetCollection { post_data = { vidivozu_type = (int)VidivozuType.RoomDate } };
        yield return request.Send(QueueType.SyncQueue);
        TargetAccessManager.Send(SceneType.RoomDate, 0);
        yield return TargetAccessManager.WaitRequest(SceneType.RoomDate);
        // The old lists are kept aside for their marks. An answer without a list ends the routine
        // with costumeList empty, and GetCostumeList then returns empty arrays.
        var old = costumeList;
        costumeList = [];
        if (request.response_data?.room_date_collection?.list is not { } entries)
        {
            yield break;
        }

        foreach (var entry in entries)
        {
            var list = costumeList[entry.id] = [];
            foreach (var record in entry.room_date_costume_list.Rows())
            {
                var costume = new RoomDateCostumeData();
                costume.Init(record);
                // Marks from before win over the server's. A costume tried on but not decided has
                // isSelect true while its record says is_set 0; without this copy a visit to the
                // shop would take it off.
                if (old.TryGetValue(entry.id, out var before) && before.Find(kept => kept.id == record.id) is { } was)
                {
                    (costume.isSet, costume.isSelect, costume.isView) = (was.isSet, was.isSelect, was.isView);
                }

                // An owned costume is listed without looking at the ways to get it.
                if (record.is_get == 1)
                {
                    list.Add(costume);
                    continue;
                }

                // Routes are needed only for costumes not owned, so the wait and its loading sign
                // come up only when such a one is met and the routes aren't there yet.
                if (TargetAccessManager.Get(SceneType.RoomDate) is null)
                {
                    LoadingManager.SetSimpleLoading(true, false, true, false);
                    yield return TargetAccessManager.WaitRequest(SceneType.RoomDate);
                    LoadingManager.SetSimpleLoading(false);
                }

                if (IsObtainable(costume, GameTimer.Now))
                {
                    list.Add(costume);
                }
            }
        }
    }

    /// <summary>Whether a costume not owned can be got at present, so that it is worth listing.</summary>
    public static bool IsObtainable(RoomDateCostumeData costume, DateTime now)
    {
        // The first test that settles it decides: a master row not valid now, a route to the
        // costume itself, its card, then the card's fragments. A costume without a master row can
        // still be listed through a route of its own.
        var master = ResponseCache.MetaGetData?.master_collection.list.FindRow(row => row.collection_id == costume.collectionID);
        if (master != null && !master.IsValid(now))
        {
            return false;
        }

        var routes = TargetAccessManager.Get(SceneType.RoomDate);
        if (FindTarget(routes, TaTargetType.Collection, costume.id) is { } target)
        {
            // A target without access rows counts as obtainable; otherwise its first row alone
            // decides, and the card isn't considered any more.
            return target.access.Rows().FirstOrDefault() is not { } route || IsRouteOpen(route, now);
        }

        if (master == null || master.card_id < 1)
        {
            return false;
        }

        // A route to the card or having the card is enough, with no look at whether that route is
        // open now.
        if (FindTarget(routes, TaTargetType.Card, master.card_id) is { access: not null } || master.IsHaveCard())
        {
            return true;
        }

        if (CardDataManager.GetCardFragmentByCardId(master.card_id) is not { master_fragment: { } fragment } held)
        {
            return false;
        }

        // Enough fragments in hand also count: with 50 needed, 50 held passes, while 49 passes
        // only if the fragment item has a route.
        return FindTarget(routes, TaTargetType.Item, fragment.item_id) is { access: not null } || held.fragment.have_num >= fragment.need_num;
    }

    private static TargetAccess.Target? FindTarget(TargetAccess? routes, TaTargetType type, int id) =>
        routes?.target.FindRow(row => row.target_type == (int)type && row.id == id);

    private static bool IsRouteOpen(TargetAccess.Target.Access route, DateTime now)
    {
        switch ((TaAccessType)route.access_type)
        {
            case TaAccessType.Present:
                // A present that can't be found is closed. A found one is closed only while its
                // data is there and its sending time is still ahead.
                return PresentDataManager.GetByID(route.id) is { } present && !(present.Data is not null && present.SentTime > now);
            case TaAccessType.LoginBonus:
                return ResponseCache.InfoGetLoginBonusList?.login_bonus.list is { } bonuses
                    && bonuses.FindRow(bonus => bonus.login_bonus_id == route.id) is { } bonus && bonus.release.ToDateTime() >= now;
            case TaAccessType.Mission:
                // An unknown mission is closed. One of type 1 must also stand in the player's
                // mission list, and a list not loaded counts as not containing it; other types are
                // open as soon as they are known.
                if (ResponseCache.MetaGetData?.GetMission(route.id) is not { } mission)
                {
                    return false;
                }

                return mission.mission_type != 1
                    || ResponseCache.InfoGetMissionList?.mission.list.AnyRow(entry => entry.mission_id == route.id) == true;
            default:
                // Kinds of route without a check of their own are taken as open.
                return true;
        }
    }

    /// <summary>
    /// The array is a copy, so a loop over it isn't disturbed when the list changes, but its items
    /// are shared: marks set through it reach costumeList. An unknown character gives an empty
    /// array.
    /// </summary>
    public RoomDateCostumeData[] GetCostumeList(int id) => costumeList.TryGetValue(id, out var list) ? [.. list] : [];

    /// <summary>A character has an owned costume not looked at yet: the badge of the character switch.</summary>
    public bool GetNoViewCheck(int id) => costumeList.TryGetValue(id, out var list) && list.Any(costume => costume.isGet && !costume.isView);

    /// <summary>A bar was tapped: an owned costume goes on the model, one not owned tells how to get it.</summary>
    public void CostumeSelect(RoomDateCostumeData data)
    {
        if (data.isGet)
        {
            // True stands for the costume already worn in room dates, as in CostumeChangeDecide,
            // so trying on another one gives false.
            ui?.CostumeChangeBtnImageChange(IsWornInDates(charaID, data.collectionID));
            CostumeSelectProc(data);
            return;
        }

        StartRoutine(OpenHowToGetReward(data.collectionID, ui != null ? ui.Transform : null));
    }

    /// <summary>
    /// Asks the stored dress-up set, not isSet; a character without a set wears none.
    /// </summary>
    private static bool IsWornInDates(int chara, int costume) =>
        DressupSetManager.GetData(chara) is { Data: { } set } && set.set_room_date_costume_id == costume;

    /// <summary>
    /// Goes through the character's whole list so that one id at most stays selected.
    /// </summary>
    private void CostumeSelectProc(RoomDateCostumeData data)
    {
        foreach (var costume in GetCostumeList(data.charaId))
        {
            costume.isSelect = costume.id == data.id;
            // The mark is set at once without waiting for the answer, so a second tap sends
            // nothing more.
            if (costume.id == data.id && !data.isView)
            {
                StartRoutine(CostumeSelectApi(data));
                costume.isView = true;
            }
        }

        // Tapping the costume already on stage reloads nothing. CharaChange relies on this: it
        // calls here right after Load, when the names agree.
        if (charaFileName != data.collectionCode)
        {
            StartRoutine(Load(data.charaId, null));
            ui?.ReloadCosutmeList(charaID);
        }
    }

    /// <summary>Tells the server that the costume has been looked at.</summary>
    public IEnumerator CostumeSelectApi(RoomDateCostumeData? data)
    {
        if (data == null)
        {
            yield break;
        }

        yield return new CharacterSelectCollection { post_data = { collection = [new CharacterSelectCollection.Collection { id = data.id }] } }
            .Send(QueueType.SyncQueue);
    }

    public IEnumerator OpenHowToGetReward(int collectionId, Transform? parent)
    {
        // The window is given the routes, so they have to have arrived first.
        yield return TargetAccessManager.WaitRequest(SceneType.RoomDate);
        SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(
            collectionId, TargetAccessManager.Get(SceneType.RoomDate), parent, false, CostumeSortingOrder, 0, null, null, null, null));
    }

    /// <summary>
    /// The decide button: the selected costume becomes the one worn in room dates, once the server has taken it, and the character may
    /// become the partner; then it shows itself off.
    /// </summary>
    public IEnumerator CostumeChangeDecide()
    {
        var list = GetCostumeList(charaID);
        var selected = Array.Find(list, costume => costume.isSelect);
        var changed = false;
        // With nothing selected there is nothing to send, and the button is set as if the costume
        // were worn.
        var isWorn = selected == null;
        if (selected != null)
        {
            LoadingManager.SetSimpleLoading(true, false, true, false);
            var request = new CharacterSetCollection { post_data = { character_id = selected.charaId, collection_id = selected.id } };
            yield return request.Send(QueueType.SyncQueue);
            LoadingManager.SetSimpleLoading(false);
            // Local state follows only a success; after a refusal the stored set and the isSet
            // marks stay as they were.
            isWorn = request.Status == Status.Success;
            if (isWorn)
            {
                if (DressupSetManager.GetData(charaID) is { Data: { } set } stored)
                {
                    // Compared before the next line overwrites the id. Deciding on the costume
                    // already worn gives false, and the button's animation is left out.
                    changed = set.set_room_date_costume_id != selected.id;
                    set.set_room_date_costume_id = selected.id;
                    stored.Refresh();
                }

                foreach (var costume in list)
                {
                    costume.isSet = costume.id == selected.id;
                }
            }
        }

        // A character who is already a partner skips both branches when asking is on, so the
        // partner list isn't replaced.
        if (bOpenConfirmModal && !RoomDateMain.charaId.Contains(charaID))
        {
            var dialog = ModalManager.Open2Button(
                Size.L, null, LocalizeManager.Get("ROOMDATE_COSTUMECHANGE_CHARA_CHANGE"),
                LocalizeManager.Get("ROOMDATE_COSTUMECHANGE_CHARA_CHANGE_NO"), null,
                LocalizeManager.Get("ROOMDATE_COSTUMECHANGE_CHARA_CHANGE_YES"), () => ChangeChara(charaID), true, true);
            // The dialog counts as closed once its object is gone, whichever button was pressed.
            while (dialog != null && dialog.SceneObject != null)
            {
                yield return null;
            }

            yield return null;
        }
        else if (!bOpenConfirmModal)
        {
            ChangeChara(charaID);
        }

        // A refused choice leaves the button as it was: the selected costume is still not the one worn.
        ui?.CostumeChangeBtnImageChange(isWorn);
        ui?.ReloadCosutmeList(charaID);
        if (changed)
        {
            ui?.CostumeChangeBtnAnim();
        }

        // Ids 0 to 12 use their own entry; 13 and above, or a negative id, use entry 0.
        var motion = charaID is >= 0 and < 13 ? PickupGacha.Direction.MotionList[charaID] : PickupGacha.Direction.MotionList[0];
        if (chara != null)
        {
            yield return chara.PreMotionProc(motion, null);
        }

        // Tested again because the model may have been replaced or removed during the wait; the
        // motion plays on whichever is there now.
        if (chara != null)
        {
            chara.PlayMotion(motion, 0, null, null, charaID == FixedTimeCharacter ? 1f : 0f, false);
        }

        SePlayer.PlaySE(SeId.DecideBig);
    }

    /// <summary>Makes the character the room-date partner.</summary>
    public static void ChangeChara(int id) => RoomDateMain.charaId = [id];

    /// <summary>The switch panel picked a character; one without a selected costume keeps the default model.</summary>
    public IEnumerator CharaChange(int selectCharaId)
    {
        if (selectCharaId != charaID)
        {
            // Changed before the list and Load, which both go by it.
            charaID = selectCharaId;
            ui?.SetCosutmeList(charaID);
            if (loader != null)
            {
                ReleaseLoadedCostumes();
                StartUnloadingUnused();
            }

            ui?.CostumeChangeBtnImageChange(true);
            yield return Load(charaID, null);
        }

        // The model is already the right one here, so this call mainly sets the button and reports
        // a costume not looked at yet.
        if (Array.Find(GetCostumeList(charaID), costume => costume.isSelect) is { } selected)
        {
            CostumeSelect(selected);
        }
    }

    /// <summary>While the switch panel is open the model takes no touches and multi-touch is off.</summary>
    public void CharaChangeUi(bool isOn)
    {
        charaMove?.isActive = !isOn;
        Input.MultiTouchEnabled = !isOn;
    }

    public void ShopEnd() => StartRoutine(ShopEndProc());

    /// <summary>
    /// A purchase may have made costumes owned or opened new ones, so the lists are fetched before
    /// the bars are redrawn.
    /// </summary>
    private IEnumerator ShopEndProc()
    {
        yield return CostumeGet();
        ui?.ReloadCosutmeList(charaID);
    }

    public void ReturnHome() => SetReturnHome();

    public void ReturnApp()
    {
        if (isBack)
        {
            return;
        }

        isBack = true;
        // Run across scenes, because the routine goes on to replace the scene that started it.
        SceneManager.StartRoutineAcrossScenes(ReturnAppProc());
    }

    private IEnumerator ReturnAppProc()
    {
        // Tells the room date that the trip began in the growth tree, so that this isn't lost by
        // passing through the wardrobe.
        if (isPreTreeFlag)
        {
            RoomDateMain.isTree = true;
        }

        if (loader != null)
        {
            ReleaseLoadedCostumes();
        }

        GC.Collect();
        yield return Resources.UnloadUnusedAssets();
        RoomDateMapMain.isBack = true;
        // The two room scenes go through their own loader. Another name must be a SceneId;
        // TryParse also accepts plain numbers, so IsDefined rejects one that matches no member,
        // and such a name goes to the room loader too.
        if (preSceneId is not (RoomDayScene or RoomEveningScene) && Enum.TryParse<SceneId>(preSceneId, out var scene) && Enum.IsDefined(scene))
        {
            SceneManager.LoadAsync(scene, bAdditive: false, bActive: false);
        }
        else
        {
            SceneRoomDateLoader.OpenScene(preSceneId, "roomdate");
        }
    }

    /// <summary>
    /// Hides the interface and the stage and turns multi-touch off; Resume undoes each of these, so
    /// a change here needs its counterpart there.
    /// </summary>
    public override IEnumerator Interrput()
    {
        SetActive(ui, false);
        Input.MultiTouchEnabled = false;
        costumeRoot?.SetActive(false);
        yield return base.Interrput();
    }

    public override IEnumerator Resume()
    {
        Launcher.Enable = false;
        SetActive(ui, true);
        Input.MultiTouchEnabled = true;
        costumeRoot?.SetActive(true);
        // Costumes may have been gained meanwhile; the selection survives because CostumeGet
        // copies the marks.
        yield return CostumeGet();
        ui?.SetCosutmeList(charaID);
        yield return base.Resume();
    }

    public override void SetReturnPrevApp() => ui?.BackScene();

    /// <summary>
    /// Collecting first lets go of assets held only by dead managed objects, so that the unload can
    /// find them unused. It runs across scenes since OnDestroy calls it too.
    /// </summary>
    private static void StartUnloadingUnused()
    {
        GC.Collect();
        SceneManager.StartRoutineAcrossScenes(UnloadUnused());
    }

    private static IEnumerator UnloadUnused()
    {
        yield return Resources.UnloadUnusedAssets();
    }
}
