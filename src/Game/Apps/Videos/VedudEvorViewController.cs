/*
 * Lists the films of one category, plays the one chosen and rebuilds the list afterwards. OnCreate
 * makes the row pool and the scroll controller, then Prepare hands over the scene and fills the
 * list; InitItems only computes positions, and AddItem takes a row from the pool when its place
 * comes into view. A chosen film goes through OnSelectBar to OnSelectMovie, which sends the start
 * request, sets the player's callbacks and opens it. The rows are dropped once the player is open
 * and made again when it closes.
 */
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.App;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using UI;

namespace MIRLAK.SceneVedudEvor;

/// <summary>
/// The channel's list: two columns of films under a shelf filter, with rows made only while they are in view. It also owns the player,
/// answering it when it opens, closes, fails, asks for the next film or is reopened at another quality or language.
/// </summary>
public sealed class VedudEvorViewController : UIBase
{
    [Bound] private SceneObject? movieBarTemplate;
    [Bound] private Label? textNone;
    [Bound] private SceneObject? noneObj;
    [Bound] private ScrollView? scrollRect;
    [Bound] private GridLayout? gridLayoutGroup;
    [Bound] private SceneObject? goScrollTop;
    [Bound] private PushButton? buttonScrollTop;
    [Bound] private FilterWindow? filterWindow;
    [Bound] private TitleBase? titleBase;
    [Bound] private FilterButton? buttonFilter;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private VedudEvorPlayer? vedudEvorPlayer;

    private readonly List<LazyScrollItem> items = [];
    private int currentCategoryId = MovieDataManager.CategoryId_All;
    private SceneVedudEvor? sceneVedudEvor;
    private LazyScrollController? lazyScrollController;
    private ObjectPool<MovieBar>? pool;
    /// <summary>
    /// Scroll position when a film was last chosen from the list, 1 being the top; WillClose hands
    /// it to InitItems so the list returns to the same place.
    /// </summary>
    private float selectedVerticalPosition = 1;
    private bool bPlayerHidden;

    public int CurrentCategoryId => currentCategoryId;

    public VedudEvorPlayer? Player => vedudEvorPlayer;

    /// <summary>Watched films follow the others; among the rest, recommended, new, started and unstarted ones come first, in that order.</summary>
    public static List<MovieDataManager.MovieData> GetFilteredMovies(IEnumerable<MovieDataManager.MovieData> held, int categoryId)
    {
        // The pattern also drops films with no Master, which the Master! uses below rely on.
        var source = held.Where(movie => movie.Master is { IsInPeriod: true }).ToList();
        if (categoryId == MovieDataManager.CategoryId_History)
        {
            return [.. source.Where(movie => movie.Data.update_datetime != "").OrderByDescending(movie => movie.Data.UpdateDatetime)];
        }

        if (categoryId != MovieDataManager.CategoryId_All)
        {
            source = source.FindAll(movie => movie.Data.category_id == categoryId);
        }

        var watched = source.Where(movie => movie.Data.status == 2).OrderBy(movie => movie.Data.sort_no);
        // Each key only breaks the ties left by those before it, so a recommended film goes ahead
        // of one that is merely new, whatever their sort_no.
        var rest = source.Where(movie => movie.Data.status != 2)
            .OrderBy(movie => movie.Master!.IsRecommended ? -1 : 1)
            .ThenBy(movie => movie.Master!.IsNew ? -1 : 1)
            .ThenBy(movie => movie.Data.status == 1 ? -1 : 1)
            .ThenBy(movie => movie.Data.status == 0 ? -1 : 1)
            .ThenBy(movie => movie.Data.sort_no);
        return [.. rest, .. watched];
    }

    /// <summary>The content's height for n films in two columns.</summary>
    public static float ContentHeight(int n, float cellHeight, float spacingY, float top, float bottom) =>
        cellHeight * (int)Math.Ceiling(n / 2f) + top + bottom + spacingY * (n / 2);

    public List<MovieDataManager.MovieData> GetFilteredMovies() => GetFilteredMovies(MovieDataManager.AllMovies, currentCategoryId);

    public void Prepare(SceneVedudEvor scene)
    {
        // Set before InitItems, as AddItem makes no row without it.
        sceneVedudEvor = scene;
        InitItems(1);
        titleBase?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneVedudEvor), scene.SetReturnPrevApp, bOneShot: true);
        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(scene.SetReturnHome, bOneShot: true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
        }

        if (filterWindow != null)
        {
            filterWindow.OnSelectCategory = OnSelectCategory;
            filterWindow.Init(currentCategoryId);
        }

        buttonFilter?.Init(filterWindow);
        SetFilterText();
        SetButtonListener(buttonScrollTop, () => StartRoutine(ResetScrollPos()));
    }

    /// <summary>
    /// The position given (1 top, 0 bottom) yields to InitMovieId when that is set and the content
    /// and the view differ in height.
    /// </summary>
    public void InitItems(float initNormalizePosition)
    {
        DestroyAllItems();
        items.Clear();
        var cell = gridLayoutGroup?.CellSize ?? movieBarTemplate?.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        var (spacing, left, top, bottom) = gridLayoutGroup is { } grid
            ? (grid.Spacing, (float)grid.Padding.Left, (float)grid.Padding.Top, (float)grid.Padding.Bottom)
            : (Vector2.Zero, 0f, 0f, 0f);
        var movies = GetFilteredMovies();
        SetActive(noneObj, false);
        float initY = 0;
        int i = 0;
        foreach (var movie in movies)
        {
            // The centre of the cell, two to a row, with y going down from the top. With cells of
            // 200 by 100, spacing 10 and no padding, i = 3 falls in column 1 of row 1: x = 100 +
            // 210 = 310 and y = -50 - 110 = -160.
            var x = cell.X / 2 + i % 2 * (cell.X + spacing.X) + left;
            var y = -cell.Y / 2 - i / 2 * (cell.Y + spacing.Y) - top;
            // Copied because onEnter runs later, when the shared i has moved on to its last value.
            var (shown, isFirst) = (movie, i == 0);
            items.Add(new LazyScrollItem
            {
                pos = new Vector3(x, y, 0),
                size = cell,
                onEnter = position => AddItem(shown, position.X, position.Y, position.Z, isFirst),
                onExit = view =>
                {
                    // AddItem can return null, so the view is checked before it goes back to the
                    // pool.
                    if (view is MovieBar bar)
                    {
                        bar.ReturnPoolProc();
                        pool?.Return(bar);
                    }
                },
            });
            if (movie.Data.movie_id == SceneVedudEvor.InitMovieId)
            {
                initY = y;
            }

            i++;
        }

        lazyScrollController?.SetItem(items);
        var n = items.Count;
        if (gridLayoutGroup != null && scrollRect?.Content is { } content)
        {
            // An odd count rounds the rows up: 5 films take 3 rows and 2 gaps. An empty list
            // leaves just the padding.
            content.SizeDelta = new Vector2(content.SizeDelta.X, ContentHeight(n, cell.Y, n == 0 ? 0 : spacing.Y, top, bottom));
        }

        SetActive(noneObj, n == 0);
        if (scrollRect == null)
        {
            return;
        }

        var (c, v) = (scrollRect.Content?.Height ?? 0, scrollRect.Viewport.Height);
        if (SceneVedudEvor.InitMovieId > 0 && scrollRect.Content != null && Math.Abs(c - v) > float.Epsilon)
        {
            // Puts the film's centre one cell height below the top of the view. With content 1000,
            // view 400, cell 100 and initY -350 this is (100 - 350 + 600) / 600 = 0.58, a scroll
            // of 250. In content taller than the view, the first row is clamped to 1, and so is a
            // film not in the list, whose initY stays 0. Equal heights are ruled out above, as
            // they would divide by zero.
            scrollRect.VerticalNormalizedPosition = Math.Clamp((cell.Y + initY + c - v) / (c - v), 0, 1);
            lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        }
        else
        {
            scrollRect.VerticalNormalizedPosition = initNormalizePosition;
            lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        }
    }

    /// <summary>
    /// Reached through onEnter of the items made in InitItems. Gives null when there is no pool or
    /// Prepare has not set the scene.
    /// </summary>
    public MovieBar? AddItem(MovieDataManager.MovieData movieData, float x, float y, float z, bool bFirst)
    {
        if (pool?.Get(scrollRect?.Content) is not { } bar || sceneVedudEvor == null)
        {
            return null;
        }

        bar.Init(movieData, sceneVedudEvor, bFirst);
        // Anchored to the content's top left with the pivot in the middle, which is how InitItems
        // measures its positions.
        var rect = bar.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = new Vector2(x, y);
        rect.LocalPosition = rect.LocalPosition with { Z = z };
        bar.SceneObject.Name = $"Movie_{movieData.Data.movie_id}";
        bar.OnSelect = OnSelectBar;
        // The rebuild filters by period again, so a film whose period has ended drops out of the
        // list.
        bar.OnPeriodOver = () => InitItems(1);
        return bar;
    }

    public void DestroyAllItems() => pool?.Clear();

    public void OnSelectCategory(int categoryId)
    {
        // Choosing the same category again keeps the list and its scroll position.
        if (categoryId == currentCategoryId)
        {
            return;
        }

        currentCategoryId = categoryId;
        buttonFilter?.SetFilterOn(categoryId != MovieDataManager.CategoryId_All);
        SetFilterText();
        InitItems(1);
    }

    public void SetFilterText() => buttonFilter?.SetText(MovieDataManager.GetCategory(currentCategoryId)?.title ?? "");

    public IEnumerator ResetScrollPos()
    {
        EventSystemInstance.Enabled = false;
        if (scrollRect != null)
        {
            yield return scrollRect.MoveVertical(1);
        }

        EventSystemInstance.Enabled = true;
    }

    /// <summary>
    /// Also the way back in for a retry, the next film and a change of quality. Each run sends the
    /// request and sets the callbacks anew, since they hold on to that run's film and starting
    /// point.
    /// </summary>
    public IEnumerator OnSelectMovie(MovieDataManager.MovieData? movieData, int startProgress)
    {
        if (sceneVedudEvor == null || sceneVedudEvor.IsReturnHome || sceneVedudEvor.IsReturnPrevApp || movieData?.Data == null || vedudEvorPlayer == null)
        {
            yield break;
        }

        if (CueSoundManager.BGM.IsPlaying())
        {
            yield return Sound.Manager.PauseBGM(0.5f);
        }

        LoadingManager.SetSimpleLoading(true);
        yield return new InfoStartMovie { post_data = { movie_id = movieData.Data.movie_id, progress = startProgress } }.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = false;

        var player = vedudEvorPlayer;
        // Looked up again after the request, in case the held data was replaced by it; the film
        // passed in serves if none is found.
        var shown = MovieDataManager.Get(movieData.Data.movie_id) ?? movieData;
        player.DidOpen = DestroyAllItems;
        player.WillClose = () =>
        {
            InitItems(selectedVerticalPosition);
            SceneManager.StartRoutineByInstance(Sound.Manager.UnPauseBGM(0.5f));
        };
        player.OnError = retry =>
        {
            if (retry)
            {
                // A retry starts at this run's startProgress, not at the point the film had
                // reached.
                StartRoutine(OnSelectMovie(shown, startProgress));
            }
            else
            {
                player.Close();
            }
        };
        player.OnNextMovie = next =>
        {
            // A film marked is_vip opens only for a VIP user; for others the notice offers the VIP
            // modal, and its cancel button has no action.
            if (next.Data.is_vip == 0 || UserManager.IsVipUser())
            {
                StartRoutine(OnSelectMovie(next, 0));
                return;
            }

            var text = string.Format(LocalizeManager.Get("VEDUDEVOR_MODAL_NEEDVIP_TEXT"), next.Master?.title ?? "");
            ModalManager.Open2Button(
                Size.L, null, text, LocalizeManager.Get("VEDUDEVOR_MODAL_NEEDVIP_CANCEL"), null, LocalizeManager.Get("VEDUDEVOR_MODAL_NEEDVIP_OK"),
                () => sceneVedudEvor.OpenModalVip());
        };
        player.OnChangeQuality = progress =>
        {
            // The period can end while the film plays, so it is checked again before reopening.
            if (shown.Master is { IsInPeriod: true })
            {
                StartRoutine(OnSelectMovie(shown, progress));
            }
            else
            {
                OpenPeriodOver(player.Close);
            }
        };
        yield return player.Open(shown, startProgress);
    }

    /// <summary>The one-button notice that a film's period has ended.</summary>
    public static void OpenPeriodOver(Action action) => ModalManager.Open1Button(
        Size.S, null, LocalizeManager.Get("VEDUDEVOR_MODAL_PUBLICLIMIT_TEXT"), LocalizeManager.Get("VEDUDEVOR_MODAL_PUBLICLIMIT_BUTTON"), action);

    protected override void OnCreate()
    {
        SetText(textNone, LocalizeManager.Get("VEDUDEVOR_TEXT_NONE"));
        SetActive(movieBarTemplate, false);
        var ch = gridLayoutGroup?.CellSize.Y ?? 0;
        lazyScrollController = new LazyScrollController(scrollRect, -ch * 0.5f, ch * 0.5f, bReuseItem: true);
        if (movieBarTemplate != null)
        {
            pool = new ObjectPool<MovieBar>(movieBarTemplate);
        }

        currentCategoryId = MovieDataManager.CategoryId_All;
    }

    protected override void OnEnable()
    {
        // Only the first enable hides the player; later ones leave it as it is, so a player in use
        // is not taken down.
        if (!bPlayerHidden)
        {
            bPlayerHidden = true;
            SetActive(vedudEvorPlayer, false);
        }
    }

    protected override void OnFrame()
    {
        if (scrollRect?.Content is { } content)
        {
            // The tolerance of 0.001 keeps the button away when the position rests a hair under 1.
            SetActive(goScrollTop, content.Height > scrollRect.Viewport.Height && scrollRect.VerticalNormalizedPosition < 1 - 0.001f);
        }
    }

    /// <summary>
    /// Fade's flag is static and would outlast this view, so it is cleared here and in OnDestroy.
    /// </summary>
    protected override void OnDisable() => Fade.RaycastTarget = false;

    protected override void OnDestroy()
    {
        lazyScrollController?.Dispose();
        pool?.Dispose();
        Fade.RaycastTarget = false;
        base.OnDestroy();
    }

    private void OnSelectBar(MovieDataManager.MovieData movie)
    {
        if (movie.Master is { IsInPeriod: true })
        {
            selectedVerticalPosition = scrollRect?.VerticalNormalizedPosition ?? 1;
            // A film with status 2 has been watched and starts over; others go on from their
            // stored progress.
            StartRoutine(OnSelectMovie(movie, movie.Data.status == 2 ? 0 : movie.Data.progress));
        }
        else
        {
            OpenPeriodOver(() => InitItems(1));
        }
    }
}
