/*
 * Presents an event's final ranking and reports to the server that it was seen. Open sends that
 * report, loads the pictures, fills the rows and the player's own place, then waits for
 * closeAction to set bClose. Before closing it waits for the report to be answered. The rows come
 * from the tier that begins at rank 1, and SetUsers and Place both read that tier, so the line
 * about the player agrees with the rows.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.Modal.Ranking;

/// <summary>The top of an event's final ranking, shown once.</summary>
public sealed class ModalRanking : BackKeyModal
{
    private const int PodiumPlaces = 3;

    [Bound] private RankingUser[] users = [];
    [Bound] private RawImage imageEventBanner = null!;
    [Bound] private RawImage imageEventIcon = null!;
    /// <summary>
    /// Indexed by the number of the LanguageId, so the order of the roots matters.
    /// </summary>
    [Bound] private SceneObject?[] goLanguageRoots = [];
    [Bound] private Button buttonClose = null!;
    [Bound] private Graphic[] imageRankings = [];

    /// <summary>The line under the title: the day its event ended, as the dialog comes up unasked, often over another event's page.</summary>
    [Bound] private Label? textInfo;

    /// <summary>Where the player finished, with the name that their row carries: the rows bear no mark of the player's own.</summary>
    [Bound] private Label? textPlace;

    private bool bClose;

    public static Base.Operation CallViewPopup(int eventId) => new RankingViewPopup { post_data = { event_id = eventId } }.Send(false);

    public IEnumerator Open(ReleaseEvent.List? releaseEvent, Network.Response.Ranking? ranking)
    {
        // With nothing to show, the dialog removes itself before it has sent the report or
        // appeared.
        if (releaseEvent is null || ranking is null)
        {
            Destroy(SceneObject);
            yield break;
        }

        // Sent now but awaited at the close, so the player need not wait for it before reading the
        // ranking.
        var seen = CallViewPopup(releaseEvent.id);
        var master = ResponseCache.MetaGetData;
        var masterEvent = master?.GetMasterEvent(releaseEvent.id);
        Texture? pointIcon = null;
        // The pictures are fetched only if the event has a point item that the master data knows;
        // otherwise pointIcon stays null.
        if (master?.GetMasterEventItem(releaseEvent.id) is { } points && master.GetItem(points.item_id) is { } item)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return LoadPictures(item.ItemIconPath);
            LoadingManager.SetSimpleLoading(false);
        }

        ShowLanguage();
        // White stands in for a missing colour, while one that cannot be parsed leaves the
        // graphics as they are.
        if (Color.TryParse(masterEvent?.text_period_color ?? "#FFFFFF", out var colour))
        {
            Array.ForEach(imageRankings, graphic => SetColor(graphic, colour));
        }

        SetUsers(ranking, pointIcon);
        SetText(textInfo, Info(releaseEvent.End.ToLocalTime()));
        // The number of rows is passed on so that Place counts as shown only what SetUsers can
        // show. Without a user the id is 0.
        SetText(textPlace, Place(ranking, users.Length, UserManager.GetCurrentUser()?.id ?? 0));
        buttonClose.Init(LocalizeManager.Get("MODAL_RANKING_CLOSE"), closeAction, true);
        yield return Open();
        yield return new WaitUntil(() => bClose, this);

        LoadingManager.SetSimpleLoading(true);
        // Holds the dialog under the loading sign until the report is answered; if that happened
        // long ago, this passes quickly.
        yield return seen;
        LoadingManager.SetSimpleLoading(false);
        yield return CloseAndDestroy();

        IEnumerator LoadPictures(string pointIconPath)
        {
            yield return LoadEventTex(masterEvent);
            yield return DialogPictures.Fetch([pointIconPath], textures => pointIcon = textures[0]);
        }
    }

    public IEnumerator LoadEventTex(MasterEvent.List? masterEvent)
    {
        if (masterEvent is null)
        {
            yield break;
        }

        var banner = $"EventBanner/{masterEvent.code}/{masterEvent.EventBanner_Logo_Path}";
        // Reveal ignores a null texture, so a banner that failed to load leaves its image
        // untouched. The icon is requested after the banner is answered.
        yield return DialogPictures.Fetch([banner], textures => DialogPictures.Reveal(imageEventBanner, textures[0]));
        if (AppIconCreator.CreateEventIconTexPath(masterEvent.id) is { Length: > 0 } icon)
        {
            yield return DialogPictures.Fetch([icon], textures => DialogPictures.Reveal(imageEventIcon, textures[0]));
        }
    }

    public void SetUsers(Network.Response.Ranking? ranking, Texture? texItemIcon)
    {
        if (ranking?.list.FindRow(tier => tier.rank_top == 1) is { } top)
        {
            var me = UserManager.GetCurrentUser()?.id ?? 0;
            foreach (var (place, row) in users.Index())
            {
                // Places count from 0, so place 0 is the winner and places 0 to 2 are the podium.
                // Past the end of the list the standing is null.
                var standing = top.ranking_list?.ElementAtOrDefault(place);
                row.Init(standing, texItemIcon, place < PodiumPlaces);
                // An id of 0 means that there is no current user, and must not match a row.
                row.MarkMine(standing is not null && me != 0 && standing.player_id == me);

                // A top tier with fewer players than places keeps the empty ones out of the list rather than showing bare rows.
                SetActive(row, standing is not null);
            }
        }
    }

    public void closeAction() => bClose = true;

    /// <summary>
    /// Expects a date already in local time and converts nothing.
    /// </summary>
    public static string Info(DateTime end) => DialogText.Format("MODAL_RANKING_INFO", end.Year, end.Month, end.Day);

    /// <summary>
    /// The player's own place: among the rows shown, with the name that their row carries; further down than those; or none, for a
    /// player who won no points.
    /// </summary>
    public static string Place(Network.Response.Ranking ranking, int rows, int playerId)
    {
        var own = ranking.list.FindRow(tier => tier.rank_top == 1)?.ranking_list?.Take(rows).FirstOrDefault(row => row.player_id == playerId);
        // A rank of 0 or less is settled first, whatever the rows hold. With 10 rows, rank 4 found
        // among them is named with its row, and rank 57 gets the text for places below.
        return (ranking.rank, own) switch
        {
            ( <= 0, _) => LocalizeManager.Get("MODAL_RANKING_PLACE_NONE"),
            (var rank, { } row) => DialogText.Format("MODAL_RANKING_PLACE_SHOWN", PlaceText.Of(rank), row.name),
            (var rank, null) => DialogText.Format("MODAL_RANKING_PLACE_BELOW", PlaceText.Of(rank)),
        };
    }

    protected override void OnBackKey() => closeAction();

    private void ShowLanguage()
    {
        var language = (int)SaveData.Instance.userData.LanguageId;
        // English stands in for a language without a root: with four roots, numbers 1 to 3 are
        // used as they are, and 0 or 4 falls back.
        var shown = language > 0 && language < goLanguageRoots.Length ? language : (int)LanguageId.English;
        foreach (var (index, root) in goLanguageRoots.Index())
        {
            SetActive(root, index == shown);
        }
    }
}
