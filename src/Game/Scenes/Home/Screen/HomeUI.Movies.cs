/*
 * Plays movies and an incoming phone call over the home, and creates the birthday message. The
 * coroutines are meant to be yielded on, and take their templates and parents from the current
 * home, ending early without them. Both movie methods get a player from CreateViewer and run it
 * inside WithoutMusic, while PhoneCall builds a menu for the call and destroys it afterwards.
 */
using EngineUtil;
using MIRLAK.Adv;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Phone;
using MIRLAK.SceneHome.UI.NoticeWid;
using MasterPhone = MIRLAK.Network.Response.MasterPhone;

namespace MIRLAK.SceneHome.UI;

// What the arrival plays over the home: movies, an incoming call and the birthday message.
public sealed partial class HomeUI
{
    [Bound] private SceneObject? templateAdvMenu;
    [Bound] private SceneObject? templateMovie;
    [Bound] private SceneObject? templateBirthdayMessage;
    [Bound] private Transform? root;
    [Bound] private SceneObject? rootPhoneCall;
    [Bound] private SceneObject? rootAdvMenu;

    /// <summary>Plays the movie for the player's birthday.</summary>
    public static IEnumerator PlayMovie()
    {
        if (instance?.CreateViewer() is { } viewer)
        {
            // The player's language id picks the file: an id of 2 asks for
            // UserBirthdayEvent_2.mp4.
            var path = $"{ServerConfig.AssetUrl}movie/UserBirthdayEvent_{SaveData.Instance.userData.LanguageId}.mp4";
            yield return WithoutMusic(viewer.Open(MediaType.Movie, path, thumbnail: "", bSkipModalByTap: true));
        }
    }

    public static IEnumerator PlayMovieWithMovieId(PromotionTalkManager.PromotionTalk? promotionTalk)
    {
        // Checked before the request, so that neither the loading display nor the network starts
        // when nothing could be shown.
        if (instance?.templateMovie is null || promotionTalk is null)
        {
            yield break;
        }

        var request = new InfoGetMovieInfo { post_data = { movie_id = promotionTalk.MovieId } };
        MovieDataManager.IsIgnoreSet = true;
        LoadingManager.SetSimpleLoading(true);
        yield return request.Send(QueueType.Less);
        MovieDataManager.IsIgnoreSet = false;
        // The home is looked up again, as it may have gone during the request. An empty or missing
        // list also ends here, and of several movies only the first is played.
        if (request.response_data?.movie?.list is not [var movie, ..] || instance?.CreateViewer() is not { } viewer)
        {
            LoadingManager.SetSimpleLoading(false);
            yield break;
        }

        yield return WithoutMusic(viewer.Open(
            MediaType.Movie, new MovieDataManager.MovieData(movie).UrlWithQualityUseFileName, bSkipModalByTap: true, bStreaming: true,
            bOpenModalSkip: true, startSec: promotionTalk.StartSecond, endSec: promotionTalk.EndSecond, cookie: movie.cookie));
        if (!viewer.IsPlayFailed)
        {
            // Sent only after a movie that did not fail, and not yielded on, so the caller need
            // not wait for the answer.
            new InfoViewMovie { post_data = { movie_id = promotionTalk.MovieId } }.Send(false);
        }
    }

    public static IEnumerator PhoneCall(MasterPhone.List? phone)
    {
        if (instance is not { rootAdvMenu: { } menuRoot, rootPhoneCall: { } callRoot, templateAdvMenu: { } template }
            || Instantiate<MenuManager>(template, menuRoot.Transform) is not { } menu)
        {
            yield break;
        }

        menu.SceneObject.SetLayer(Layer.FrontUI);
        SetActive(menu, false);
        NoticeWidManager.Enable = false;
        // Input comes back when the call has opened. The phone badge is refreshed as the call
        // closes and once more after it, before the notices return.
        yield return PhoneManager.StartCallByPhoneData(
            Phone.PhoneType.Incoming, phone, callRoot.Transform, menu, bRegisterNotification: true,
            willClose: () => HomeSystem.UpdateAppIconBadge(HomeIcon.Phone), didOpen: () => EventSystemInstance.Enabled = true);
        HomeSystem.UpdateAppIconBadge(HomeIcon.Phone);
        NoticeWidManager.Enable = true;
        Destroy(menu.SceneObject);
    }

    public static BirthdayMessageModal? OpenBirthdayMessageModal() =>
        instance is { root: { } parent, templateBirthdayMessage: { } template } ? Instantiate<BirthdayMessageModal>(template, parent) : null;

    private static IEnumerator WithoutMusic(IEnumerator movie)
    {
        // Puts back the earlier setting instead of false, so music that was muted before the movie
        // stays muted after it.
        var wasMuted = Sound.Manager.IsMuteBGM;
        Sound.Manager.IsMuteBGM = true;
        yield return movie;
        Sound.Manager.IsMuteBGM = wasMuted;
    }

    private FullScreenViewMediaController? CreateViewer() =>
        canvasModal != null && templateMovie != null ? Instantiate<FullScreenViewMediaController>(templateMovie, canvasModal.Transform) : null;
}
