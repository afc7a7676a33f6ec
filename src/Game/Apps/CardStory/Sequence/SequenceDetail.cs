/*
 * Opens the chosen card's detail on the top view and holds there until a shared flag,
 * bCloseDetail, asks for it to close. The header, the back key and the top view's own button set
 * that flag; Execute then closes the detail and moves to the top step. A tapped tag requests the
 * search step directly, leaving the flag unset.
 */
using MIRLAK.Common.Loading;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Hashtag;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>A card's detail over the grid; its stories are played from here, and its tags lead to the search.</summary>
public sealed class SequenceDetail : SequenceBase<SceneCardStory>
{
    private bool bCloseDetail;
    private CardData? cardData;
    private Action? closeAction;

    public OptionDetail? Option { get; private set; }

    public override IEnumerator Execute()
    {
        Option = option as OptionDetail;
        var top = scene.TopVC;
        if (top != null)
        {
            // Assigned, not added: this drops any handler left by an earlier step, and
            // SequenceHashtag later adds its own on top.
            scene.OnSortChange = top.ChangeSort;
        }

        cardData = Option?.cardData;
        closeAction = () => bCloseDetail = true;
        if (scene.Header is { } header)
        {
            header.SetDetail(closeAction);
            if (AppMenuManager.IsFinishedPrologueTutorial)
            {
                BackButtonManager.SetBackAction(closeAction);
            }
        }

        if (top == null)
        {
            NextSeq((int)Sequence.Top);
            yield break;
        }

        if (cardData is not null)
        {
            yield return top.OpenDetail(cardData, Option?.verticalNormalizedPosition ?? 1);
        }

        top.OnTop = () => bCloseDetail = true;
        top.OnSelectStory = (card, index, vertical) =>
        {
            // The scroll position goes into Option before Option is put in the resume record, so a
            // return from the story reopens the list where it was left.
            Option?.verticalNormalizedPosition = vertical;
            if (scene != null)
            {
                scene.SelectStory(card, index, new ResumeData.SequenceData { seq = (int)Sequence.Detail, option = Option });
            }
        };
        top.OnHashtag = (tag, vertical) =>
        {
            Option?.verticalNormalizedPosition = vertical;
            HashtagViewController.IsCompleteMatch = true;
            // Option travels with the search, which hands it back on closing, so this card and its
            // scroll position come back.
            NextSeq((int)Sequence.Hashtag, new OptionHashtag { tag = tag, optionDetail = Option, verticalNormalizedPosition = 1 });
        };
        SetTouchEnable(true);
        UI.Fade.In(0.5f);
        LoadingManager.UnblockTouch();
        // The detail lies on the top view, whose buttons and back key close it; it goes with that view.
        yield return new WaitUntil(() => bCloseDetail, about: top);

        LoadingManager.BlockTouch();
        SetTouchEnable(false);
        scene.Header?.SetTop();
        yield return top.CloseDetail();
        NextSeq((int)Sequence.Top);
    }

    /// <summary>
    /// The delegate is kept in a field so that the instance removed is the one that was set.
    /// </summary>
    public override void Exit() => BackButtonManager.DelBackAction(closeAction);
}
