/*
 * Builds a profile page in one of three forms. Init stores the kind and id, and InitInfo branches
 * on the kind to InitOwn, InitUser or InitNpc, which fill the video grid, texts and marks from
 * stored data. Icons arrive later through callbacks that end in ShowIcon, so InitInfo hides the
 * old icon first. Two routines run beside this: UpdateLayout settles the grid, and SetIconInfo
 * decides on the how-to-get button for another player. Both are stopped when the page is filled
 * again, so that a leftover one cannot work on the new profile.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using FriendStatus = MIRLAK.Network.FriendStatus;
using MIRLAK.Option;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using Sound;
using UI;

namespace Rediruv;

/// <summary>
/// A profile page: a character account's, another player's or the player's own. It shows the icon, name and introduction, the marks of an
/// official account and of a friend, a friend request for another player, and a grid of videos: the account's own, or the favourites.
/// </summary>
public sealed class Profile : UIBase
{
    /// <summary>
    /// Seconds that UpdateLayout waits after a fill before it rebuilds the grid.
    /// </summary>
    private const float LayoutDelay = 0.1f;
    private const string HighlightedTrigger = "Highlighted";
    private const string NormalState = "Normal";

    [Bound] private Label? m_nameText;
    [Bound] private Label? m_commentText;
    [Bound] private RawImage? m_icon;
    [Bound] private Graphic? m_iconMask;
    [Bound] private SceneObject? m_friendMark;
    [Bound] private SceneObject? m_officialMark;
    [Bound] private FriendRequestInfo m_friendReq = new();
    [Bound] private GridLayout? m_thumbnailLayoutGroup;
    [Bound] private CacheObject m_thumbnailList = new();
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private PushButton? m_iconHowToGetButton;
    [Bound] private PushButton? m_optionButton;
    [Bound] private SceneObject? m_noneTextObj;

    /// <summary>
    /// InitInfo reads this and m_charaId, so both must be set before it is called directly; Init
    /// sets them together.
    /// </summary>
    public EProfileKind m_profileKnd = EProfileKind.eOwn;

    /// <summary>The account of a character, the id of another player, or 0 for the player.</summary>
    public int m_charaId;

    /// <summary>
    /// Set by SetIconInfo once the button's state is known, and passed on by OnHowtoGetIcon.
    /// </summary>
    private int m_iconCollectionId;
    /// <summary>
    /// The icon id last loaded for the player's own page, against which OnFrame looks for a change.
    /// </summary>
    private int m_oldIconID;
    private Routine? m_layoutRoutine;
    private Routine? m_iconRoutine;

    /// <summary>The videos of a grid in the order of their master rows; one without a master row goes last.</summary>
    public static int[] OrderBySortNo(IEnumerable<int> tiktokIds) =>
        [.. tiktokIds.OrderBy(id => ResponseCache.GetMasterTiktok(id)?.sort_no ?? int.MaxValue)];

    /// <summary>What the request button says and whether it takes a press, for a friend status; a null label is left as it stands.</summary>
    public static (string? Label, bool Enabled) RequestButton(int friendStatus) => (FriendStatus)friendStatus switch
    {
        FriendStatus.None or FriendStatus.ReceiveRequest => ("REDIRUV_FRIENDREQUEST_BUTTON", true),
        FriendStatus.SendRequest => ("REDIRUV_FRIENDREQUEST_DONE", false),
        _ => (null, false),
    };

    public void Init(EProfileKind kind, int id)
    {
        (m_profileKnd, m_charaId) = (kind, id);
        InitInfo();
    }

    public void InitInfo()
    {
        // Picture and mask stay hidden until ShowIcon gets a texture, so the former account's icon
        // does not stand beside the new name.
        SetEnable(m_icon, false);
        SetEnable(m_iconMask, false);
        // A SetIconInfo still waiting for its request would otherwise set the button and
        // m_iconCollectionId for the former user.
        StopRoutine(m_iconRoutine);
        switch (m_profileKnd)
        {
            case EProfileKind.eOwn:
                InitOwn();
                break;
            case EProfileKind.eUser:
                InitUser();
                break;
            // Takes eNPC, and any value outside the enum.
            default:
                InitNpc();
                break;
        }

        StopRoutine(m_layoutRoutine);
        m_layoutRoutine = StartRoutine(UpdateLayout());
    }

    /// <summary>
    /// Tile 0 is the only one that MakeVideoList starts, so it alone is stopped.
    /// </summary>
    public void Suspend() => m_thumbnailList.Get<Thumbnail>(0)?.StopMovie();

    public void OnPostFriendRequest()
    {
        var animator = m_friendReq.m_requestButton?.GetComponent<Animator>();
        animator?.SetTrigger(HighlightedTrigger);
        // The loading cover raised here has to come down on each way out: at once when there is no
        // manager, otherwise in the callback, whether or not the request was accepted.
        LoadingManager.SetSimpleLoading(true);
        if (RediruvManager.Instance is not { } manager)
        {
            LoadingManager.SetSimpleLoading(false);
            return;
        }

        manager.SendFriendRequest(m_charaId, accepted =>
        {
            animator?.SetTrigger(HighlightedTrigger);
            // Only an accepted request changes the label and locks the button; after a refusal
            // both stay as they were.
            if (accepted && m_friendReq.m_requestButton is { } button)
            {
                button.SetText(LocalizeManager.Get("REDIRUV_FRIENDREQUEST_DONE"));
                button.SetButtonInteractable(false);
            }

            LoadingManager.SetSimpleLoading(false);
        });
    }

    public void OnOpenProfile()
    {
        SceneOption.OpenProfile(AppSceneManager.LoadOption.None);
        SePlayer.PlaySE(SeId.DecideSmall);
    }

    public void OnHowtoGetIcon() =>
        RediruvManager.OpenHowToGetRediruvModal(m_iconCollectionId, ResponseCache.UserGetIconList?.target_access, null, false, 1, null);

    protected override void OnCreate()
    {
        SetButtonListener(m_optionButton, OnOpenProfile);
        SetButtonListener(m_iconHowToGetButton, OnHowtoGetIcon);
        if (m_noneTextObj?.GetComponentInChildren<Label>(includeInactive: true) is { } none)
        {
            none.Text = LocalizeManager.Get("REDIRUV_FAVORITE_NONE");
        }
    }

    protected override void OnFrame()
    {
        // Follows an icon change made while the own page stands. With 5 stored and the user now on
        // 8, it stores 8 and loads once; the next frame finds the two equal, even if the load is
        // still running.
        if (m_profileKnd == EProfileKind.eOwn && UserManager.GetCurrentUser() is { } user && user.set_icon_collection_id != m_oldIconID)
        {
            m_oldIconID = user.set_icon_collection_id;
            LoadUserIcon(m_oldIconID);
        }
    }

    private void InitOwn()
    {
        MakeVideoList(OrderBySortNo((TiktokDataManager.GetFavMovie() ?? []).Select(movie => movie.TiktokId)));
        var user = UserManager.GetCurrentUser();
        SetText(m_nameText, user?.name);
        SetText(m_commentText, user?.introduction);
        SetActive(m_friendMark, false);
        SetActive(m_officialMark, false);
        // Stored along with the load, so that the next OnFrame sees no change and does not load
        // the same icon twice.
        m_oldIconID = user?.set_icon_collection_id ?? 0;
        LoadUserIcon(m_oldIconID);
        SetActive(m_iconHowToGetButton, false);
    }

    /// <summary>
    /// A user missing from the store gives an empty grid, null texts, icon id 0 and friend status
    /// 0, rather than a failure.
    /// </summary>
    private void InitUser()
    {
        var user = TiktokDataManager.GetUser(m_charaId);
        MakeVideoList(OrderBySortNo((user?.favorite ?? []).Select(favorite => favorite.tiktok_id)));
        SetActive(m_officialMark, false);
        m_iconRoutine = StartRoutine(SetIconInfo(user?.icon_id ?? 0));
        var isFriend = user?.friend_status == (int)FriendStatus.Friend;
        SetActive(m_friendMark, isFriend);
        // The friend mark and the request area exclude each other: a friend gets the mark, anyone
        // else the area.
        SetActive(m_friendReq.m_root, !isFriend);
        if (m_friendReq.m_requestButton is { } button)
        {
            var (label, enabled) = RequestButton(user?.friend_status ?? 0);
            // The button is reused between profiles, so one left disabled or highlighted is first
            // brought back to its normal look; its label and final state follow.
            if (enabled)
            {
                button.Button.Interactable = true;
                button.GetComponent<Animator>()?.Play(NormalState);
            }

            if (label != null)
            {
                button.SetText(LocalizeManager.Get(label));
            }

            button.SetButtonListener(OnPostFriendRequest);
            button.SetButtonInteractable(enabled);
        }

        SetText(m_nameText, user?.name);
        SetText(m_commentText, user?.introduction);
        LoadUserIcon(user?.icon_id ?? 0);
    }

    private void InitNpc()
    {
        MakeVideoList(OrderBySortNo(TiktokDataManager.GetMovieByNPC(m_charaId, checkIsValid: true).Select(movie => movie.TiktokId)));
        var account = ResponseCache.MetaGetData?.master_tiktok_account.list.FindRow(row => row.tiktok_account_id == m_charaId);
        SetText(m_nameText, account?.title);
        SetText(m_commentText, account?.introduction);
        if (account != null)
        {
            // The callback may come well after this method has ended; ShowIcon drops the texture
            // if the page has gone by then.
            GeneralImageManager.Load(account.SnsIconPathL, texture => ShowIcon(texture), GeneralImageManager.LoadType.LoadOrDownload, null);
        }

        SetActive(m_friendMark, false);
        SetActive(m_friendReq.m_root, false);
        SetActive(m_officialMark, true);
        SetActive(m_iconHowToGetButton, false);
    }

    /// <summary>
    /// Resets the tile pool and takes one tile per id, in the order given. Ids 12 and 7 yield tiles
    /// named Video_12 and Video_7, of which only the first plays. With no ids the grid stays empty
    /// and the notice text is shown instead.
    /// </summary>
    private void MakeVideoList(int[] ids)
    {
        m_thumbnailList.Reset();
        for (var index = 0; index < ids.Length; index++)
        {
            var tile = m_thumbnailList.Get<Thumbnail>();
            tile.SceneObject.Name = $"Video_{ids[index]}";
            tile.Init(ids[index], playMovie: index == 0, null);
        }

        SetActive(m_noneTextObj, ids.Length == 0);
    }

    private void LoadUserIcon(int collectionId)
    {
        // The kind is captured because the page may change while the load runs: a texture asked
        // for on the own page is dropped if a character's profile is shown when it arrives.
        var kind = m_profileKnd;
        UserIconLoader.Load(UserIconLoader.IconType.Large, collectionId, texture =>
        {
            if (this != null && m_profileKnd == kind)
            {
                ShowIcon(texture);
            }
        });
    }

    /// <summary>
    /// Both ways of loading an icon end here. A null texture changes nothing, so after InitInfo the
    /// icon and its mask simply stay hidden.
    /// </summary>
    private void ShowIcon(Texture? texture)
    {
        if (this == null || texture == null)
        {
            return;
        }

        SetTexture(m_icon, texture);
        SetEnable(m_icon, true);
        SetEnable(m_iconMask, true);
    }

    /// <summary>The how-to-get button opens only for an icon that the player has, or that has a way to it.</summary>
    private IEnumerator SetIconInfo(int iconId)
    {
        // Hidden first, so that a failed request or an icon missing from the list leaves it
        // hidden.
        SetActive(m_iconHowToGetButton, false);
        // The list is requested only while none is cached; what follows reads the cache, not the
        // request object.
        if (ResponseCache.UserGetIconList == null)
        {
            var request = new UserGetIconList();
            yield return request.Send(QueueType.Sync);
            if (request.Status != Status.Success)
            {
                yield break;
            }
        }

        var cached = ResponseCache.UserGetIconList;
        if (cached?.icon.list.FindRow(icon => icon.id == iconId) is not { } entry)
        {
            yield break;
        }

        var access = cached.target_access;
        // Any one of the four is enough, a null target included. An icon with is_get 0 and is_set
        // 0 keeps the button hidden only when a target exists and does not hold the id.
        var isOpen = entry.is_get != 0 || entry.is_set != 0 || access.target is null || access.Exist(iconId);
        SetActive(m_iconHowToGetButton, isOpen);
        m_iconCollectionId = iconId;
    }

    private IEnumerator UpdateLayout()
    {
        // The grid is rebuilt a moment after the fill rather than during it. The scroll is set
        // last, to 1, its top end, once the content has been marked for a new layout.
        yield return new WaitForSeconds(LayoutDelay);
        if (m_thumbnailLayoutGroup != null)
        {
            LayoutSystem.Rebuild(m_thumbnailLayoutGroup.RectTransform);
        }

        if (m_scrollRect != null)
        {
            if (m_scrollRect.Content is { } content)
            {
                LayoutSystem.MarkDirty(content);
            }

            m_scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>The area of the friend request, and its button.</summary>
    public sealed class FriendRequestInfo
    {
        [Bound] public SceneObject? m_root;
        [Bound] public TextButton? m_requestButton;
    }
}
