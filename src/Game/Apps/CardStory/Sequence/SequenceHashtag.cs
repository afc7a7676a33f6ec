/*
 * Slides the search in over the top view, waits for a close request, then reverses the animation
 * and picks the next step. Two local flags carry the request: bCloseTag ends the wait, and
 * bCloseDetail decides between the top step and the detail the search came from. The view's
 * callbacks write text, scroll position and opened card into the option, which also serves as the
 * resume record when a story is played. Touch is blocked during both transitions.
 */
using MIRLAK.Common.Loading;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>The search laid over a card's detail: back to that detail, or, by a top button, to the recommendations.</summary>
public sealed class SequenceHashtag : SequenceBase<SceneCardStory>
{
    public override IEnumerator Execute()
    {
        var opt = option as OptionHashtag ?? new OptionHashtag();
        var (bCloseTag, bCloseDetail) = (false, false);
        Routine? closing = null;
        LoadingManager.BlockTouch();
        var (top, hashtag) = (scene.TopVC, scene.HashtagVC);
        SetActive(hashtag, true);
        // After a resume the detail may not be open yet; it is then opened beneath the search,
        // without waiting for it.
        if (top != null && !top.IsOpenDetail && opt.optionDetail?.cardData is { } card)
        {
            scene.StartRoutine(top.OpenDetail(card, opt.optionDetail.verticalNormalizedPosition));
        }

        void ChangeSort() => hashtag?.ChangeSort();
        if (hashtag != null)
        {
            hashtag.Init(opt.tag, scene.Header, opt.selectDetailCardData, opt.verticalNormalizedPosition);
            hashtag.OnSort = scene.OnSort;
            // Added to the top view's handler, so both views re-sort; EndHashtag must remove it
            // again.
            scene.OnSortChange += ChangeSort;
            hashtag.OnBack = () => bCloseTag = true;
            if (AppMenuManager.IsFinishedPrologueTutorial)
            {
                BackButtonManager.SetBackAction(hashtag.OnBack);
            }

            hashtag.OnSelectStory = (selected, index, vertical, tag) =>
            {
                (opt.tag, opt.verticalNormalizedPosition) = (tag, vertical);
                if (scene != null)
                {
                    scene.SelectStory(selected, index, new ResumeData.SequenceData { seq = (int)Sequence.Hashtag, option = opt });
                }
            };
            hashtag.OnTop = () =>
            {
                top?.SelectRecommend();
                (bCloseTag, bCloseDetail) = (true, true);
            };
            hashtag.DidSelectDetail = selected => opt.selectDetailCardData = selected;
        }

        top?.SetStillUpdatable(false);
        // When a card had been opened from the results, the user is coming back to it, so both
        // animations are told to finish immediately.
        var immediate = opt.selectDetailCardData is not null;
        if (top?.AnmInOut is { } topAnimation)
        {
            // Not yielded, so the top view leaves while the search enters; the search's animation
            // is the one waited for.
            topAnimation.Out(null, immediate);
        }

        if (hashtag?.AnmInOut is { } hashtagAnimation)
        {
            yield return hashtagAnimation.In(null, immediate);
        }

        LoadingManager.UnblockTouch();
        // Only the search's own buttons and the back key close it: without the search view, back to the detail.
        yield return new WaitUntil(() => bCloseTag || hashtag == null);

        if (bCloseDetail)
        {
            scene.Header?.SetTop();
            if (top != null)
            {
                // Started before the search leaves, so both run side by side; it is awaited
                // further down, before the top step begins.
                closing = scene.StartRoutine(top.CloseDetail());
            }
        }
        else
        {
            top?.UpdateFavorite();
        }

        LoadingManager.BlockTouch();
        yield return EndHashtag(ChangeSort);
        if (closing != null)
        {
            yield return closing;
        }

        if (bCloseDetail)
        {
            NextSeq((int)Sequence.Top);
        }
        else
        {
            top?.SetStillUpdatable(true);
            // The detail step gets back the same option it passed in, with its card and scroll
            // position.
            NextSeq((int)Sequence.Detail, opt.optionDetail);
        }
    }

    public override void Exit()
    {
    }

    /// <summary>Takes the search's sort refresh back, and lays the top screen over it again.</summary>
    private IEnumerator EndHashtag(Action changeSort)
    {
        // Delegates made from the same local function and closure compare equal, so this removes
        // what Execute added; if nothing was added, it does nothing.
        scene.OnSortChange -= changeSort;
        scene.HashtagVC?.AnmInOut?.Out(null, false);
        if (scene.TopVC?.AnmInOut is { } back)
        {
            yield return back.In(null, false);
        }

        SetActive(scene.HashtagVC, false);
    }

    private static void SetActive(Component? view, bool flag) => BehaviourBase.SetActive(view, flag);
}
