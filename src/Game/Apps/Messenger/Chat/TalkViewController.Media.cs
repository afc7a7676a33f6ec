/*
 * Opens a tapped photo or movie in the viewer, taking the steps in a fixed order: enough gems, the
 * purchase request, the viewer, and last the mark that the post is paid. A step that fails ends
 * the routine before the viewer opens. WillFullScreen is raised at the start and DidFullScreen on
 * each way out, so a listener can rely on the pair.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Shop;

namespace MIRLAK.Chat.Room;

// A photo or a movie opened whole; one for sale is bought with gems first.
public sealed partial class TalkViewController
{
    private const string MovieFolder = "movie/";

    public IEnumerator OnFullScreen(TalkItem item)
    {
        WillFullScreen?.Invoke();
        // With a cost of 50 and 30 gems held, the shop is asked for the missing 20. A cost of 0
        // passes straight through.
        if (ItemDataManager.GemCardTotalCount < item.PurchaseCost)
        {
            var cancelled = false;
            yield return ShopShortageController.ShortageProc(
                item.PurchaseCost - ItemDataManager.GemCardTotalCount, (int)ItemType.GemCard, null, () => cancelled = true, null, true, null, false);
            // Only a purchase that has really made up the shortage goes on to the viewer.
            if (cancelled || ItemDataManager.GemCardTotalCount < item.PurchaseCost)
            {
                DidFullScreen?.Invoke();
                yield break;
            }
        }

        var path = item.ImagePath;
        // Stays null when the post carries no photo or movie data; no request is sent then and the
        // viewer opens directly.
        Base? purchase = null;
        switch (item.MediaType)
        {
            case MediaType.Picture:
                if (item.PhotoData is { } photo)
                {
                    purchase = new ScenarioBuyPhoto { post_data = { photo_id = photo.id, character_id = item.CharaId } };
                }

                break;
            case MediaType.Movie:
                // A movie is opened from the asset server, so its path becomes a full address; a
                // picture's path is used as it is.
                path = ServerConfig.AssetUrl + MovieFolder + item.ImagePath;
                if (item.MovieData is { } movie)
                {
                    purchase = new ScenarioBuyMovie { post_data = { movie_id = movie.id, character_id = item.CharaId } };
                }

                break;
            default:
                DidFullScreen?.Invoke();
                yield break;
        }

        if (purchase != null)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return purchase.Send(QueueType.SyncQueue);
            LoadingManager.SetSimpleLoading(false);
            // A refused or failed purchase must neither open the media nor mark it paid.
            if (purchase.Status != Status.Success || purchase.Verdict is not (null or AppStatus.Success))
            {
                DidFullScreen?.Invoke();
                yield break;
            }
        }

        if (createMoveRoot?.Invoke() is { } viewer)
        {
            yield return viewer.Open(item.MediaType, path, item.ThumbnailPath);
        }

        // Reached even when no viewer could be made, since any purchase that was needed has
        // succeeded by now.
        item.SetPaid();
        DidFullScreen?.Invoke();
    }
}
