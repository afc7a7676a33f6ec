/*
 * Plays what the server has announced, as coroutines that the home's pass runs in turn: the link's
 * popup, batches of automatic popups picked by type, and ranking results. Each checks
 * CanShowPopups first and plays nothing when it is false. Popups that send the player away report
 * it through onMoveScene, by which the pass decides whether to go on; ranking results have no such
 * callback.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Popup;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneHome.Sequence;

// What the server has announced: the popup of a link, the automatic popups, and final rankings.
public sealed partial class MainSequence
{
    /// <summary>
    /// The null test on the home data is what lets PlayRankingPopup read that cache with no check
    /// of its own.
    /// </summary>
    private static bool CanShowPopups => !SceneHome.IsHomeTutorial() && SceneHome.HasPrologueEnded && ResponseCache.InfoGetHomeData is not null;

    /// <summary>The popup named by the link that brought the player into the game; once on a device.</summary>
    private static IEnumerator PlayDeeplinkPopup(Action onMoveScene)
    {
        var (id, shown) = (Util.Ad.Event.Manager.PopupId, SaveData.Instance.deeplinkPopupData);
        if (CanShowPopups && id != 0 && !shown.IsViewed(id) && PopupDataManager.Get(id) is { } popup)
        {
            // Recorded and saved before it is shown, so a popup that moves the player away, or is
            // cut short, still counts as seen.
            shown.Add(id);
            SaveData.Instance.Save();
            yield return ViewPopupManager.Execute(popup, onMoveScene, bViewHideBar: false);
        }
    }

    private static IEnumerator PlayPopup(PopupType[] popupTypes, Action onMoveScene)
    {
        if (!CanShowPopups)
        {
            yield break;
        }

        var (wasInputOn, wereIconsOn) = (EventSystemInstance.Enabled, AppMenuManager.IsEnableIconPressedAction);
        AppMenuManager.IsEnableIconPressedAction = false;
        var hasMoved = false;
        foreach (var popup in (PopupDataManager.GetPopupByAutoPopups() ?? []).Where(popup => popupTypes.Contains(popup.PopupType)))
        {
            yield return ViewPopupManager.Execute(popup, OnMove, bViewHideBar: !popup.IsOnce);
            if (hasMoved)
            {
                break;
            }
        }

        AppMenuManager.IsEnableIconPressedAction = wereIconsOn;
        // Input returns to its earlier state only when the player stays; after a move, an earlier
        // "off" would be carried over to the destination.
        if (!hasMoved)
        {
            EventSystemInstance.Enabled = wasInputOn;
        }

        void OnMove()
        {
            hasMoved = true;
            onMoveScene();
        }
    }

    private static IEnumerator PlayRankingPopup()
    {
        if (!CanShowPopups)
        {
            yield break;
        }

        foreach (var held in ResponseCache.InfoGetHomeData!.release_event.list.Rows())
        {
            // The request needs the number of the tier that starts at rank 1: with tier no 7 from
            // rank 1 and no 8 from rank 11, 7 is sent.
            if (held.ranking is { is_popup: not 0 } result && result.list.FindRow(tier => tier.rank_top == 1) is { } topTier)
            {
                yield return ShowRanking(held, topTier.no);
            }
        }
    }

    private static IEnumerator ShowRanking(ReleaseEvent.List held, int tierNo)
    {
        var api = new RankingGetList { post_data = { event_id = held.id, ranking_no = tierNo } };
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);

        // Without a ranking the result stays due, for a later arrival.
        if (api.Status == Status.Success && api.response_data?.ranking is { list.Length: > 0 } ranking)
        {
            yield return ModalManager.OpenRanking(held, ranking);
            // Cleared in the cached row once the modal is over, so a later pass over the same home
            // data skips this result.
            held.ranking.is_popup = 0;
        }
    }
}
