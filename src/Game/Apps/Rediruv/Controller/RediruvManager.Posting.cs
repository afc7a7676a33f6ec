using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;

namespace Rediruv;

// What the player places on videos waits here, a request a video, until it is sent; the queue outlives the app.
public sealed partial class RediruvManager
{
    private static readonly List<TiktokSendComment> m_sendComments = [];
    private static Routine? m_postRoutine;

    /// <summary>The request on its way. What is placed meanwhile goes into a fresh request, since this one carries only what it had.</summary>
    private static TiktokSendComment? m_sending;

    public static bool IsNeedSendComment => m_sendComments.Count > 0;

    // Read off the handle, which is done however the sending ends: one stopped with its scene neither posts nor holds later posts.
    public static bool IsPosting => m_postRoutine is { IsDone: false };

    /// <summary>Shows a comment at once and queues it; false when the video carries as many comments as it may.</summary>
    public bool RegistComment(int movieId, int msec, int[] comments)
    {
        var queued = Queued(movieId);
        var count = (TiktokDataManager.GetMovie(movieId)?.data?.comment_count ?? 0) + m_sendComments
            .Where(request => request.post_data.tiktok_id == movieId).Sum(request => request.post_data.comment?.Length ?? 0);
        if (m_commentLimit > 0 && count >= m_commentLimit)
        {
            return false;
        }

        var placement = new TiktokSendComment.Comment
        {
            start_msec = msec,
            post_comment = [.. comments.Select(id => new TiktokSendComment.PostComment { comment_id = id })],
        };
        TiktokDataManager.AddUserComment(movieId, msec, comments);
        if (RediruvScene.IsTutorial)
        {
            return true;
        }

        var request = queued ?? Enqueue(movieId);
        request.post_data.comment = [.. request.post_data.comment ?? [], placement];
        return true;
    }

    public bool RegistEffect(int movieId, int msec, int effect)
    {
        TiktokDataManager.AddUserEffect(movieId, msec, effect);
        if (RediruvScene.IsTutorial)
        {
            return true;
        }

        var request = Queued(movieId) ?? Enqueue(movieId);
        request.post_data.effect = [.. request.post_data.effect ?? [], new TiktokSendComment.Effect { effect_id = effect, start_msec = msec }];
        return true;
    }

    /// <summary>Starts sending the queue unless a send runs; it goes on after the app has closed.</summary>
    public static void SendComment()
    {
        if (Instance != null && !IsPosting)
        {
            m_postRoutine = SceneManager.StartRoutineByInstance(SendQueue());
        }
    }

    public void SendFav(int movieId, bool isOn) => StartRoutine(SendingFav(movieId, isOn));

    public void SendFriendRequest(int userId, Action<bool>? onEnd) => StartRoutine(SendingFriendRequest(userId, onEnd));

    /// <summary>Reports that a video began, on a host that outlives the view.</summary>
    public static void StartMovie(int movieId)
    {
        if (Instance != null)
        {
            SceneManager.StartRoutineByInstance(Send(new TiktokStartMovie { post_data = { tiktok_id = movieId } }));
        }
    }

    /// <summary>Takes a screenshot of the video with time stopped, and hands it to the share sheet.</summary>
    public IEnumerator Share(PostedVideo target)
    {
        EventSystemInstance.Enabled = false;
        Time.Scale = 0;
        var wasSuspended = target.IsSuspend;
        if (!wasSuspended)
        {
            target.Suspend(true);
        }

        target.SetShare(true);
        Array.ForEach(m_disableObjectByShare, shown => BehaviourBase.SetActive(shown, false));
        yield return EngineUtil.Share.Share.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
        target.SetShare(false);
        Array.ForEach(m_disableObjectByShare, shown => BehaviourBase.SetActive(shown, true));
        yield return new WaitUntil(() => EngineUtil.Share.Share.IsFinished);
        if (!wasSuspended)
        {
            target.Resume(true);
        }

        Time.Scale = 1;
        EventSystemInstance.Enabled = true;
    }

    private static TiktokSendComment? Queued(int movieId) =>
        m_sendComments.Find(request => request.post_data.tiktok_id == movieId && !ReferenceEquals(request, m_sending));

    private static TiktokSendComment Enqueue(int movieId)
    {
        var request = new TiktokSendComment { post_data = { tiktok_id = movieId, comment = [], effect = [] } };
        m_sendComments.Add(request);
        return request;
    }

    private static IEnumerator Send(Base request)
    {
        yield return request.Send(false);
    }

    private static IEnumerator SendQueue()
    {
        for (var i = 0; i < m_sendComments.Count; i++)
        {
            var request = m_sending = m_sendComments[i];
            yield return request.Send(false);
            m_sending = null;
            if (request.Status == Status.Success)
            {
                m_sendComments.RemoveAt(i--);
            }
            else if (request.Verdict is { } verdict && verdict != AppStatus.Success)
            {
                // The server will not take these, however often they are sent: they come off the video, and the player is told.
                m_sendComments.RemoveAt(i--);
                TakeBack(request.post_data);
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("REDIRUV_COMMENT_REFUSED"));
            }
        }

        m_postRoutine = null;
    }

    private static void TakeBack(TiktokSendComment.PostData refused)
    {
        foreach (var comment in refused.comment ?? [])
        {
            TiktokDataManager.RemoveUserComment(refused.tiktok_id, comment.start_msec, [.. comment.post_comment.Select(word => word.comment_id)]);
        }

        foreach (var effect in refused.effect ?? [])
        {
            TiktokDataManager.RemoveUserEffect(refused.tiktok_id, effect.start_msec, effect.effect_id);
        }
    }

    private IEnumerator SendingFav(int movieId, bool isOn)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        if (TiktokDataManager.GetMovie(movieId)?.data is { } movie)
        {
            movie.is_favorite = isOn ? 1 : 0;
        }

        if (m_currentTab == (int)Tabkind.eSearch)
        {
            m_searchTab?.UpdateFavState(movieId, isOn);
        }

        yield return isOn
            ? new TiktokOnFavorite { post_data = { tiktok_id = movieId } }.Send(false)
            : new TiktokOffFavorite { post_data = { tiktok_id = movieId } }.Send(false);
    }

    private static IEnumerator SendingFriendRequest(int userId, Action<bool>? onEnd)
    {
        var request = new UserRequestFriend { post_data = { friend_id = userId } };
        yield return request.Send(false);
        var made = request.Status == Status.Success && request.response_data is { friend_request_result.result: 1 };
        if (made)
        {
            TiktokDataManager.AddFriendRequest(userId);
        }

        onEnd?.Invoke(made);
    }
}
