using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace Rediruv;

/// <summary>
/// The app's first-use lesson: find the search tab, open a video, fire an effect, post a two-word comment, go back and look at the shop.
/// In the long opening it then goes on to the quest app; in the short one the player stays.
/// </summary>
public sealed class TutorialController : UIBase
{
    private const float cfWAIT_TIME = 1.5f;

    [Bound] private RectTransform? m_findTab;
    [Bound] private Search? m_search;
    [Bound] private MovieWindow? m_movieWindow;
    [Bound] private RectTransform? m_commentButtonRoot;
    [Bound] private CommentPostWindow? m_commentPostWindow;
    [Bound] private Graphic? m_movieTouchCover;
    [Bound] private RectTransform? m_shopTab;
    [Bound] private Shop? m_shop;
    [Bound] private RectTransform? m_backButton;

    private static bool IsShortOpening => TutorialManager.prologueType == TutorialType.TolbarPrologue2;

    public IEnumerator Play()
    {
        TutorialManager.RemoveAll();
        yield return null;
        yield return Wait();

        TutorialManager.CreateMessage(null);
        TutorialManager.CreateFilter();
        Place(Message.Position.Bottom);
        yield return Show("TUTORIAL_MESSAGE_REDIRUV_TREND_00");
        // The words send the player to the search tab before it is lit: they keep off it, as off what is lit.
        yield return Show("TUTORIAL_MESSAGE_REDIRUV_TREND_01", m_findTab);

        TutorialManager.CreateArrowAndFilter(m_findTab);
        yield return new WaitUntil(() => m_search != null && m_search.SceneObject.ActiveInHierarchy);
        yield return null;
        m_search?.SetEnableScroll(false);
        yield return null;

        var thumbnail = m_search?.GetTutorialTarget();
        while (thumbnail == null && m_search != null)
        {
            yield return null;
            thumbnail = m_search.GetTutorialTarget();
        }

        SetEnable(thumbnail?.FavToggle, false);
        Point(thumbnail?.GetMaskTarget(), ArrowDir.BottomLeft, 0, -170);
        yield return new WaitUntil(() => m_movieWindow != null && m_movieWindow.SceneObject.ActiveInHierarchy);

        Destroy(TutorialManager.arrowObj?.SceneObject);
        TutorialManager.filterObj?.RemoveUnmask();
        yield return new WaitWhile(() => m_movieWindow != null && m_movieWindow.IsPlayingInOut);
        yield return null;

        TutorialManager.RemoveAll();
        yield return Wait();
        TutorialManager.CreateFilter();
        TutorialManager.CreateMessage(null);
        Place(Message.Position.Center);
        var video = m_movieWindow?.GetBody();

        // The back key would close the video under the lesson, whose hand would point on at its buttons: it waits until the lesson
        // itself points at the way back.
        var inVideo = true;
        TutorialManager.HoldBackKey(this, () => inVideo);
        yield return Show("TUTORIAL_MESSAGE_REDIRUV_MOVIE_00", video?.SelectEffectImage?.RectTransform);

        var fired = false;
        video?.OnPostEffectEvent = () => fired = true;
        Point(video?.SelectEffectImage?.RectTransform, ArrowDir.BottomRight);
        yield return new WaitUntil(() => fired || video == null);
        video?.OnPostEffectEvent = null;

        Destroy(TutorialManager.arrowObj?.SceneObject);
        SetActive(m_movieTouchCover, true);
        TutorialManager.filterObj?.SetUnmask(video?.TutorialMask);
        Place(Message.Position.Top);
        yield return Show("TUTORIAL_MESSAGE_REDIRUV_MOVIE_01", m_commentButtonRoot);

        SetActive(m_movieTouchCover, false);
        Point(m_commentButtonRoot, ArrowDir.Bottom, 0, 50);
        yield return new WaitUntil(() => m_commentPostWindow != null && m_commentPostWindow.SceneObject.ActiveInHierarchy);
        Destroy(TutorialManager.arrowObj?.SceneObject);
        TutorialManager.filterObj?.RemoveUnmask();
        yield return new WaitWhile(() => m_commentPostWindow != null && m_commentPostWindow.IsPlayingInOut);
        yield return null;
        if (m_commentPostWindow != null)
        {
            yield return m_commentPostWindow.StartTutorial();
        }

        // The video holds while the guide speaks of the comment just posted: played on, it would come round to its start and take the
        // comment away, leaving the words to point at nothing.
        SetActive(m_movieTouchCover, true);
        video?.Suspend(false);
        var follow = StartRoutine(FollowUnmask(video?.Comment1st ?? []));
        yield return Show("TUTORIAL_MESSAGE_REDIRUV_MOVIE_04");
        video?.Resume(false);
        SetActive(m_movieTouchCover, false);
        StopRoutine(follow);
        TutorialManager.filterObj?.RemoveUnmask();

        inVideo = false;
        Point(m_backButton, ArrowDir.TopLeft);
        yield return new WaitUntil(() => m_movieWindow != null && m_movieWindow.IsPlayingInOut);
        TutorialManager.filterObj?.RemoveUnmask();
        Destroy(TutorialManager.arrowObj?.SceneObject);
        yield return new WaitWhile(() => m_movieWindow != null && m_movieWindow.SceneObject.ActiveInHierarchy);
        yield return null;

        Point(m_shopTab, ArrowDir.BottomLeft);
        yield return new WaitUntil(() => m_shop != null && m_shop.SceneObject.ActiveInHierarchy);
        yield return null;
        Destroy(TutorialManager.arrowObj?.SceneObject);
        TutorialManager.filterObj?.RemoveUnmask();
        yield return null;

        SetActive(TutorialManager.filterObj, false);
        yield return Wait();
        SetActive(TutorialManager.filterObj, true);
        var message = TutorialManager.CreateMessage(null);
        Place(Message.Position.Center);
        if (message != null)
        {
            // The words speak of the coin on a price, and then of the gem count above: each shows while they stand.
            var price = m_shop?.GetComponentsInChildren<ShopItemBase>().FirstOrDefault(item => item.SceneObject.ActiveInHierarchy)?.Price;
            foreach (var (key, shown) in new[] { ("TUTORIAL_MESSAGE_REDIRUV_SHOP_00", price), ("TUTORIAL_MESSAGE_REDIRUV_SHOP_GEMS", RediruvManager.Instance?.Gems) })
            {
                if (shown != null)
                {
                    TutorialManager.filterObj?.SetShown(shown);
                }

                yield return message.Open(LocalizeManager.Get(key));
                yield return message.WaitTap();
            }

            TutorialManager.filterObj?.RemoveUnmask();
            if (IsShortOpening)
            {
                yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_REDIRUV_SHOP_01"));
                yield return message.WaitTap();
            }

            yield return message.Close();
        }

        RediruvScene.IsTutorial = false;
        if (IsShortOpening)
        {
            TutorialManager.SetTutorialStep(TutorialType.Tiktok, TutorialStep.End, true);
            SetEnable(thumbnail?.FavToggle, true);
            yield return new TiktokGetList().Send(false);
            m_search?.SetEnableScroll(true);
            TutorialManager.RemoveAll();
            yield break;
        }

        TutorialManager.SetTutorialStep(TutorialType.TolbarPrologue, TutorialStep.Quest1_7, true);
        AppSceneManager.LoadAppScene(SceneId.SceneQuest, null, AppSceneManager.LoadOption.RemoveAllScene);
    }

    /// <summary>Holds input off for a moment, so that a tap meant for what went before does not land on what comes.</summary>
    public IEnumerator Wait()
    {
        EventSystemInstance.Enabled = false;
        yield return new WaitForSeconds(cfWAIT_TIME);
        EventSystemInstance.Enabled = true;
    }

    /// <summary>Keeps the holes on views that move, until stopped.</summary>
    public IEnumerator FollowUnmask(RectTransform[] rects)
    {
        while (true)
        {
            if (rects.Length > 0 && rects[0] != null && rects[0].SceneObject.ActiveInHierarchy)
            {
                TutorialManager.filterObj?.SetUnmask(rects);
            }
            else
            {
                TutorialManager.filterObj?.RemoveUnmask();
            }

            yield return null;
        }
    }

    private static void Place(Message.Position position) => TutorialManager.messageObj?.Pos = position;

    private static void Point(RectTransform? target, ArrowDir? dir = null, float offsetX = 0, float offsetY = 0)
    {
        TutorialManager.CreateArrowAndFilter(target, offsetX, offsetY);
        if (dir is { } direction && TutorialManager.arrowObj is { } arrow)
        {
            arrow.SetDir(direction);
            arrow.SetTarget(target, offsetX, offsetY);
        }
    }

    /// <summary>Says the text and waits for a tap, the window kept off the controls that the words name, lit or not yet.</summary>
    private static IEnumerator Show(string key, params RectTransform?[] named)
    {
        if (TutorialManager.messageObj is not { } message)
        {
            yield break;
        }

        message.KeepClearOf(named);
        yield return message.Open(LocalizeManager.Get(key));
        yield return message.WaitTap();
        yield return message.Close();
    }
}
