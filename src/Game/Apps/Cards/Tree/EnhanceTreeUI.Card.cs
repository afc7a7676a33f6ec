/*
 * Keeps the card panel beside the tree in step with the player's record, and sends the player on
 * from a released reward. ReloadCard fetches the record anew and ViewCardInfo redraws from it; the
 * level-up dialog gets LevelChange as callback and so comes back to the same path. SetPanelTexts
 * must hide the parameter template before ViewCardInfo first copies it. WatchMarks compares
 * campaign and birthday state with the values it last saw. JumpToReward dispatches on the
 * collection's type once CanJump has confirmed the target, and the movie that LoadCardMovie
 * prepares is the one CutinMoviePlay shows.
 */
using EngineUtil.Scene;
using MIRLAK.SceneHome.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

// The card beside its tree: picture, names, masks and level, the level-up or level-limit button and its marks; and where a released reward leads.
public sealed partial class EnhanceTreeUI
{
    [Bound] private CardLUI? cardL;
    [Bound] private CardLUI? cardLS;
    [Bound] private Label? charaName;
    [Bound] private Label? cardName;
    [Bound] private Label? levelText;
    [Bound] private Label? levelHeaderText;
    [Bound] private Label? levelUpText;
    [Bound] private Transform? sinRootObj;
    [Bound] private SceneObject? sinParamObj;
    [Bound] private PushButton? levelUpButton;
    [Bound] private SceneObject? levelupDisable;
    [Bound] private SceneObject? levelupDisableBase;
    [Bound] private PushButton? buttonLvLimitExceeded;
    [Bound] private Label? buttonLvLimitExceededText;
    [Bound] private DiscountMark? discountMark;
    [Bound] private ContactsBirthdayMarkUI? birthday;
    [Bound] private VideoView? imageMovie;
    [Bound] private SceneBattle.BattleCutinMoviePlayer? battleCutinMoviePlayer;

    private const int VideoDate = 3;

    /// <summary>
    /// Picture and rank last given to cardLS, by which ViewCardInfo decides between a full rebuild,
    /// a rank change and leaving the picture alone.
    /// </summary>
    private int imageNo = -1;
    private int rank = -1;
    /// <summary>
    /// States seen by the last WatchMarks. Both start as false, so a campaign or birthday already
    /// open counts as a change on the first check, while a closed one causes no work.
    /// </summary>
    private bool bCampaignOpenPrevFrame;
    private bool bBirthdayOpenPrevFrame;

    public void ReloadCard()
    {
        if (isChara && charaCardData != null)
        {
            // Looked up by the id of the player's own record, not by card id. If the lookup finds
            // nothing, the record already held stays in use, so the panel does not go blank.
            charaCardData = CardDataManager.GetCharaCardByID(charaCardData.charaCard.id) ?? charaCardData;
        }
        else if (memoryCardData != null)
        {
            memoryCardData = CardDataManager.GetMemoryCardByID(memoryCardData.memoryCard.id) ?? memoryCardData;
        }

        ViewCardInfo();
    }

    public void ViewCardInfo()
    {
        SetActive(cardL, false);
        SetActive(cardLS, true);
        // Without a record the level-up button stays visible but dead, under its disabled look;
        // names, level and parameters are left as they were.
        if (Card is not { } card)
        {
            SetActive(levelUpButton, true);
            SetButtonInteractable(levelUpButton, false);
            SetActive(levelupDisable, true);
            SetActive(levelupDisableBase, true);
            return;
        }

        // The null-forgiving reads of charaCardData here and below rely on Card being the
        // character record whenever isChara is true. Memory cards count as rank 0.
        var cardRank = isChara ? charaCardData!.charaCard.rank : 0;
        // A memory card is rebuilt on each call, a character only when its card or picture number
        // differs. A character that goes from rank 2 to 3 with the same picture therefore skips
        // Init and gets RankChange alone.
        if (cardLS != null && (!isChara || cardLS.getCardId != card.CardId || card.ImageNo != imageNo))
        {
            (imageNo, rank) = (card.ImageNo, cardRank);
            cardLS.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, card.CardId, -1, null, -1, false, true);
        }
        else if (cardRank != rank)
        {
            rank = cardRank;
            cardLS?.RankChange(rank);
        }

        SetActive(charaName, isChara);
        if (isChara)
        {
            SetText(charaName, "/" + LocalizeManager.Get("CONTACTS_CHARA" + (charaCardData!.master_charaCard?.chara_id ?? 0)));
        }

        SetText(cardName, isChara ? charaCardData!.master_charaCard?.card_name : memoryCardData!.master_memoryCard?.card_name);
        // Clears the rows of the previous call, or they would pile up with each redraw. Only
        // active children go, so an inactive template under the same parent survives; ToList fixes
        // the selection before anything is destroyed.
        foreach (var child in sinRootObj?.Children.Where(child => child.SceneObject.ActiveSelf).ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        for (var sin = SinValues.First; sin <= SinValues.Last && sinParamObj != null; sin++)
        {
            if (Instantiate<CardInfoAttrUIIcon>(sinParamObj, sinRootObj) is { } row)
            {
                // The template is inactive and so is its copy, hence the explicit switch-on.
                SetActive(row, true);
                row.Init(sin, card.Params[sin]);
            }
        }

        SetText(levelText, $"{card.Level}");
        // Remaining limit releases count only at the highest rank. At that rank with level 80 of
        // 80 and one release left, the limit button replaces level-up; with none left, or at a
        // lower rank, level-up stays visible but disabled. At 79 of 80 level-up is usable,
        // whatever remains.
        var rest = card.IsMaxRank ? RestOf(card) : 0;
        var atCap = card.Level == card.maxLevel;
        if (rest >= 1 && atCap && buttonLvLimitExceeded != null)
        {
            SetActive(levelUpButton, false);
            SetActive(buttonLvLimitExceeded, true);
            SetButtonInteractable(buttonLvLimitExceeded, true);
            return;
        }

        SetActive(buttonLvLimitExceeded, false);
        SetActive(levelUpButton, true);
        SetActive(levelupDisable, atCap);
        SetActive(levelupDisableBase, atCap);
        SetButtonInteractable(levelUpButton, card.Level < card.maxLevel);
    }

    public void LevelUp()
    {
        // The cap is tested here as well as on the button, because this method is public and can
        // be reached without a press.
        if (Card is not { } card || card.Level >= card.maxLevel)
        {
            return;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        StartRoutine(LevelUpProc(card));
    }

    /// <summary>
    /// Callback of the level-up dialog. The record is reloaded first, so that the node update runs
    /// after the new level is in place.
    /// </summary>
    public void LevelChange()
    {
        ReloadCard();
        NodeStatusChange();
    }

    public void LevelLimitExceeded()
    {
        // The pattern turns away a null card as well as an id of zero or below, so no request
        // starts without a real card id.
        if (Card is not { CardId: > 0 } card)
        {
            return;
        }

        StartRoutine(ExceedProc(card.CardId));
    }

    public void SetHeaderActiveAction(Action<bool>? act) => headerActiveAct = act;

    private static int RestOf(OwnedCardData card) => card switch
    {
        CardDataManager.CharaCardData chara => chara.charaCard.exceed_rest_num,
        CardDataManager.MemoryCardData memory => memory.memoryCard.exceed_rest_num,
        _ => 0,
    };

    /// <summary>
    /// The id of the player's own copy, which ReloadCard also searches by; it is distinct from
    /// CardId, which names the card itself.
    /// </summary>
    private static int RowId(OwnedCardData card) => card switch
    {
        CardDataManager.CharaCardData chara => chara.charaCard.id,
        CardDataManager.MemoryCardData memory => memory.memoryCard.id,
        _ => 0,
    };

    private IEnumerator LevelUpProc(OwnedCardData card)
    {
        // Two ids are in play: the server is asked by CardId, while the dialog is opened with this
        // record id.
        var id = RowId(card);
        LoadingManager.SetSimpleLoading(true);
        var api = new CardGetLvInfo();
        api.Post.card_id = card.CardId;
        yield return api.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
        // Both the request's status and the application's verdict must be Success; otherwise no
        // dialog opens. The loading cover is already gone by then, whatever the outcome.
        if (api.Status == Status.Success && api.Verdict == AppStatus.Success)
        {
            modalUI?.LevelUpModal(id, isChara, LevelChange, api.Response.card_lv);
        }
    }

    private IEnumerator ExceedProc(int id) => ContactsModalUI.FetchLevelLimitExceed(modalUI, id, ReloadCard);

    private void SetPanelTexts()
    {
        SetText(levelUpText, LocalizeManager.Get("CONTACTS_LEVELUP_BTN"));
        SetText(levelHeaderText, LocalizeManager.Get("CONTACTS_LEVEL_HEADER"));
        SetButtonListener(levelUpButton, LevelUp);
        // Must stay inactive: ViewCardInfo copies it for each parameter, and an active template
        // would show as an extra row and could be destroyed with the old ones.
        SetActive(sinParamObj, false);
        SetActive(imageMovie, false);
    }

    private void SetUpMarks()
    {
        birthday?.Set();
        if (buttonLvLimitExceeded != null)
        {
            SetText(buttonLvLimitExceededText, LocalizeManager.Get("CONTACTS_RELEASE_LEVELCAP"));
            SetButtonListener(buttonLvLimitExceeded, () =>
            {
                SePlayer.PlaySE(SeId.ShowPopup);
                LevelLimitExceeded();
            });
        }

        discountMark?.Init(true, cardId, 0, true);
    }

    private void ReloadMarks()
    {
        birthday?.Set();
        LoadCardMovie(false);
    }

    /// <summary>
    /// Suited to repeated calls, since it acts only when a state has flipped since the last one:
    /// the discount mark is set up again, the birthday mark merely shown or hidden.
    /// </summary>
    private void WatchMarks()
    {
        if (discountMark != null && Card != null)
        {
            var open = CardCampaignDataManager.IsOpenNow();
            if (open != bCampaignOpenPrevFrame)
            {
                bCampaignOpenPrevFrame = open;
                discountMark.Init(true, cardId, 0, true);
            }
        }

        if (birthday != null)
        {
            var open = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
            if (open != bBirthdayOpenPrevFrame)
            {
                bBirthdayOpenPrevFrame = open;
                SetActive(birthday, open);
            }
        }
    }

    private void StartCardMovie()
    {
        LoadCardMovie(true);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            TutorialManager.RemoveAll();
            StartRoutine(ContactsForceTutorial());
        }
    }

    /// <summary>An animated card's cut-in movie is fetched in the background, for a movie reward to play.</summary>
    private void LoadCardMovie(bool show)
    {
        // Memory cards, characters without animation and a missing player are skipped, so for them
        // nothing is prepared.
        if (!isChara || charaCardData?.master_charaCard is not { } master || !master.IsAnim() || battleCutinMoviePlayer == null)
        {
            return;
        }

        if (show)
        {
            SetActive(battleCutinMoviePlayer, true);
        }

        StartRoutine(CardMovieLoader.Load(battleCutinMoviePlayer.Prepare, master.card_id, false, this, true, false));
    }

    private void JumpToShop(CardTree.Tree data)
    {
        if (EnhanceNode.LeadsToShop(data))
        {
            SaveEnabledLauncherAct?.Invoke();
            SceneShop.SceneShop.PlayShopScene((ShopType)(int)ItemType.RoomDate, false);
        }
    }

    /// <summary>A released reward leads to where it is seen: a call is placed at once; the other places open their apps.</summary>
    private void JumpToReward(CardTree.Tree data)
    {
        var master = ResponseCache.MetaGetData;
        if (master?.master_collection.list.FindRow(row => row.collection_id == data.collection_id) is not { } collection)
        {
            return;
        }

        var kind = (CollectionType)collection.collection_type;
        // Handled ahead of the range and CanJump checks; the call goes through modalUI, so the
        // launcher state is not saved for it.
        if (kind == CollectionType.Phone)
        {
            modalUI?.StartRoutine(modalUI.PhoneCall(data, true));
            return;
        }

        // Types from 1 to 19 except 17 go on: 19 still has to pass CanJump, while 0, 17 and 20
        // return here without effect.
        if ((int)kind is <= 0 or > 19 or 17 || !CanJump(master, collection))
        {
            return;
        }

        // Runs only after the early returns, so a reward that leads nowhere leaves the saved
        // launcher state untouched.
        SaveEnabledLauncherAct?.Invoke();
        var charaId = isChara ? charaCardData?.master_charaCard?.chara_id ?? 0 : 0;
        switch (kind)
        {
            case CollectionType.Chat:
                SNS.SceneSNS.PlayChat(collection.collection_id);
                break;
            case CollectionType.Icon:
                Option.SceneOption.OpenIconChange();
                break;
            case CollectionType.Frame:
                Option.SceneOption.OpenFrameChange();
                break;
            case CollectionType.Movie:
                // Plays over the tree itself, so no scene is loaded and no restore state is saved.
                StartRoutine(CutinMoviePlay());
                break;
            case CollectionType.RoomDate:
                // The null-forgiving lookup holds because CanJump has already found this row. The
                // video cases below lean on it in the same way, so a check dropped there would
                // turn into a null or index failure here.
                GoToRoomDate(master, master.master_room_date.list.FindRow(row => row.collection_id == collection.collection_id)!);
                break;
            case CollectionType.TiktokMovie:
                Rediruv.RediruvScene.PlayMovieScene(master.master_tiktok.list.FindRow(row => row.collection_id == collection.collection_id)!.tiktok_id);
                break;
            case CollectionType.TiktokComment or CollectionType.TiktokEffect:
                Rediruv.RediruvScene.PlayMovieScene(ResponseCache.TiktokGetList!.tiktok.recommend![0].recommend_tiktok_id);
                break;
            case CollectionType.RoomDateCostume:
                (RoomDate.CostumeChange.SceneRoomDateCostumeChange.isTree, RoomDate.CostumeChange.SceneRoomDateCostumeChange.initialCharaId) = (true, charaId);
                // Saved before the scene change, while the contacts scene is still the one to come
                // back to.
                AppSceneManager.SaveSceneRestoreState(SceneId.SceneContacts);
                SceneManager.LoadAsync(SceneId.SceneCostumeChange);
                break;
            case CollectionType.RhythmGameCostume:
                SceneQuest.SceneQuest.Option.SetBootInfo();
                AppSceneManager.LoadAppScene(SceneId.SceneQuest, null, AppSceneManager.LoadOption.None);
                break;
            default:
                // Takes each remaining type that passed the range check, so a newly admitted type
                // ends up here unless it gets a case of its own.
                SceneVidivozu.SceneVidivozu.PlayScene(collection, charaId);
                break;
        }
    }

    /// <summary>Whether what the reward leads to can be found: a room date, a video, a recommended video.</summary>
    private static bool CanJump(Network.Api.MetaGetData.ResponseData master, MasterCollection.List collection) => (CollectionType)collection.collection_type switch
    {
        CollectionType.RoomDate => master.master_room_date.list.AnyRow(row => row.collection_id == collection.collection_id),
        CollectionType.TiktokMovie => master.master_tiktok.list.AnyRow(row => row.collection_id == collection.collection_id),
        CollectionType.TiktokComment or CollectionType.TiktokEffect => ResponseCache.TiktokGetList?.tiktok.recommend is [_, ..],
        _ => true,
    };

    private static void GoToRoomDate(Network.Api.MetaGetData.ResponseData master, MasterRoomDate.List date)
    {
        // Under this prologue, unless IsTutorial confirms the End step of RoomDate2, the player is
        // sent to SceneHomeDate and the chosen date is not passed on.
        if (TutorialManager.prologueType == TutorialType.TolbarPrologue2 && !TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.End))
        {
            AppSceneManager.SaveSceneRestoreState(SceneId.SceneContacts);
            SceneManager.LoadAsync(SceneId.SceneHomeDate);
            return;
        }

        AppSceneManager.SaveSceneRestoreState(SceneId.SceneContacts);
        // Dates of other types start through RoomDateMain by id. A video date instead reads its
        // input from static fields, which therefore have to be filled before its scene is loaded.
        if (date.room_date_type != VideoDate)
        {
            RoomDate.RoomDateMain.GoToRoomDate(date.room_date_id, true);
            return;
        }

        (RoomDate.RoomDateVideoMain.isTree, RoomDate.RoomDateVideoMain.roomDateId, RoomDate.RoomDateVideoMain.isNozoki) =
            (true, date.room_date_id, date.is_peeping == 1);
        // An unknown scenario leaves the script name from before in place.
        RoomDate.RoomDateVideoMain.scriptName = master.GetScenario(date.scenario_id)?.scenario_code ?? RoomDate.RoomDateVideoMain.scriptName;
        SceneManager.LoadAsync(SceneId.SceneRoomDateVideo);
    }

    /// <summary>The card's cut-in movie, on the tree, until it ends or a touch is let go.</summary>
    private IEnumerator CutinMoviePlay()
    {
        // Header and launcher are switched off for the length of the movie and back on at the end;
        // an early exit added between the two would leave them off.
        headerActiveAct?.Invoke(false);
        Launcher.Launcher.Enable = false;
        SetActive(imageMovie, true);
        if (battleCutinMoviePlayer != null)
        {
            yield return battleCutinMoviePlayer.Play(imageMovie);
        }

        // The wait for a touch begins two frames after Play returns, so a finger lifted during
        // those frames does not end the movie.
        yield return null;
        yield return null;
        // Polled once a frame; without a player the loop is skipped and the cleanup follows at
        // once.
        while (battleCutinMoviePlayer != null && !battleCutinMoviePlayer.IsFinished && !Input.Touches.Any(touch => touch.Phase == TouchPhase.Ended))
        {
            yield return null;
        }

        // Needed when a touch ended the wait, because the movie is then still running.
        battleCutinMoviePlayer?.Stop();
        SetActive(imageMovie, false);
        headerActiveAct?.Invoke(true);
        Launcher.Launcher.Enable = true;
    }
}
