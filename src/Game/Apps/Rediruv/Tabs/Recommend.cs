/*
 * Plays the recommended videos one at a time, using a small ring of PostedVideo views. Init loads
 * the list and shows the current video; a swipe up or down picks the neighbouring video, prepares
 * the next view in the ring and starts Change, which plays the slide, hides the other views and
 * starts the movie. m_currentVideoIndex points into m_list and m_currentTarget into m_video, and
 * they move independently. m_changeRoutine is set for the length of a slide and blocks further
 * swipes.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Sound;

namespace Rediruv;

/// <summary>The recommended feed: one full-screen video at a time, swiped up and down, played in a few views that take turns.</summary>
public sealed class Recommend : TabBase
{
    private const string SlideToNext = "Video_Slide_M_B";
    private const string SlideToPrevious = "Video_Slide_M_U";

    [Bound] private AnimationBase? m_animation;
    [Bound] private PostedVideo[] m_video = [];
    /// <summary>
    /// Anchors moved by the slide clips. The view going out follows 1; the one coming in follows 2
    /// on a swipe up and 0 on a swipe down.
    /// </summary>
    [Bound] private SceneObject[] m_locList = [];

    /// <summary>
    /// Index into m_video. Shown is null when the array is too short for it.
    /// </summary>
    private int m_currentTarget = 1;
    private int m_currentVideoIndex;
    private int m_reccomendNum;
    /// <summary>
    /// IsGet of the current video, kept in step by Init and NextVideo; a left swipe opens the video
    /// only when it is true.
    /// </summary>
    private bool m_isUnlock;
    private Routine? m_changeRoutine;
    private TikTokData[] m_list = [];
    private bool bSentScreenLog;

    public override string TabName => "REDIRUV_TAB_RECOMMEND";

    public override bool IsMuteBGM => true;

    private PostedVideo? Shown => m_currentTarget < m_video.Length ? m_video[m_currentTarget] : null;

    public override void Init()
    {
        SetupBGM();
        // Without a response the feed is empty, and the steps below handle a count of 0.
        var ids = ResponseCache.TiktokGetList?.tiktok.recommend.Rows().Select(row => row.recommend_tiktok_id).ToArray() ?? [];
        m_list = TiktokDataManager.GetMovie(ids, checkIsValid: true);
        m_reccomendNum = m_list.Length;

        // A feed that has shrunk since keeps to its end.
        m_currentVideoIndex = m_reccomendNum == 0 ? 0 : Math.Min(m_currentVideoIndex, m_reccomendNum - 1);
        if (m_reccomendNum > 0 && Shown is { } view)
        {
            var video = m_list[m_currentVideoIndex];
            SetActive(view, true);
            view.Init(video.TiktokId, true, collectionId => m_manager?.HowToGetVideoCollectionId = collectionId);
            m_isUnlock = video.IsGet;
            m_manager?.SetCurrentVideo(video.TiktokId);
        }

        // Logged once for this page object, with id 0 when the feed is empty.
        if (!bSentScreenLog)
        {
            ScreenLogManager.SendRediruvRecommend(m_reccomendNum > 0 ? m_list[m_currentVideoIndex].TiktokId : 0);
            bSentScreenLog = true;
        }
    }

    public override void Suspend() => Shown?.Suspend(true);

    public override void Resume()
    {
        Sound.Manager.StopBGM(0.5f);
        Shown?.Resume(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < m_video.Length; i++)
        {
            m_video[i].OnSwipeEvent = OnSwiped;
            if (i != m_currentTarget)
            {
                SetActive(m_video[i], false);
            }
        }
    }

    private void OnSwiped(SwipeEvent.EMoveDirection dir)
    {
        // An empty feed has nothing to move to.
        if (m_changeRoutine != null || m_reccomendNum == 0 || m_video.Length == 0)
        {
            return;
        }

        var (step, clip, anchor) = dir switch
        {
            SwipeEvent.EMoveDirection.eUp => (1, SlideToNext, 2),
            SwipeEvent.EMoveDirection.eDown => (-1, SlideToPrevious, 0),
            _ => (0, "", 0),
        };
        if (dir == SwipeEvent.EMoveDirection.eLeft)
        {
            // Opening needs a video the player has and a view that is done loading. A left swipe
            // never starts a slide.
            if (Shown is { IsLoading: false } && m_isUnlock)
            {
                m_manager?.OpenMovie(m_list[m_currentVideoIndex].TiktokId);
            }

            return;
        }

        if (step == 0)
        {
            return;
        }

        // Must come before the incoming view's Init below, which reads the new
        // m_currentVideoIndex.
        NextVideo(step);
        // Shown is still the outgoing view here and becomes the incoming one once m_currentTarget
        // changes, so the order of these lines matters.
        Shown?.StopMovie();
        Follow(Shown, 1);
        // The ring turns the same way for both directions: with three views, 1, 2, 0, 1.
        m_currentTarget = (m_currentTarget + 1) % m_video.Length;
        Follow(Shown, anchor);
        Shown?.Init(m_list[m_currentVideoIndex].TiktokId, false, null);
        m_changeRoutine = StartRoutine(Change(clip));
    }

    private void NextVideo(int step)
    {
        // Adding the count keeps a step back from going negative: with 5 videos at index 0, (-1 +
        // 5 + 0) % 5 is 4, and a step on from 4 gives 0. The count must not be 0, which OnSwiped
        // has ruled out.
        m_currentVideoIndex = (step + m_reccomendNum + m_currentVideoIndex) % m_reccomendNum;
        var video = m_list[m_currentVideoIndex];
        m_manager?.SetCurrentVideo(video.TiktokId);
        m_isUnlock = video.IsGet;
    }

    private void Follow(PostedVideo? view, int anchor)
    {
        // The incoming view is normally still inactive at this point, so the search has to include
        // inactive objects. A missing anchor or follower leaves the view as it is.
        if (view != null && anchor < m_locList.Length && view.GetComponentInChildren<FollowUI>(includeInactive: true) is { } follower)
        {
            follower.m_target = m_locList[anchor].Transform;
        }
    }

    private IEnumerator Change(string clip)
    {
        // Both the outgoing and the incoming view have to be visible while the clip runs.
        Array.ForEach(m_video, view => SetActive(view, true));
        if (m_animation != null)
        {
            yield return m_animation.Play(clip);
        }

        for (var i = 0; i < m_video.Length; i++)
        {
            if (i != m_currentTarget)
            {
                SetActive(m_video[i], false);
            }
        }

        Shown?.StartMovie();
        // Cleared last, so that swipes are taken again only once the new movie has been started.
        m_changeRoutine = null;
    }
}
