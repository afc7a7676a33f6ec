/*
 * Wires the grid and the header for browsing, then ends at once: the step has no wait of its own,
 * and a tapped card moves on through NextSeq. Exit takes the callbacks back and disables touch.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>The tabs and the grid: a tapped card opens its detail.</summary>
public sealed class SequenceTop : SequenceBase<SceneCardStory>
{
    public override IEnumerator Execute()
    {
        if (scene.TopVC is { } top)
        {
            scene.OnSortChange = top.ChangeSort;
        }

        scene.TabWindow?.OnSelectCard = card => NextSeq((int)Sequence.Detail, new OptionDetail { cardData = card, verticalNormalizedPosition = 1 });
        var tutorial = SceneCardStory.IsTutorial;
        if (scene.Header is { } header)
        {
            if (tutorial)
            {
                header.SetTopTutorial();
            }
            else
            {
                header.SetTop();
                header.OnPrevApp = scene.SetReturnPrevApp;
            }
        }

        if (!tutorial)
        {
            // During the tutorial, touch is not enabled here, and the header gets no way back to
            // the previous app.
            SetTouchEnable(true);
        }

        LoadingManager.UnblockTouch();
        yield break;
    }

    public override void Exit()
    {
        scene.Header?.OnPrevApp = null;
        SetTouchEnable(false);
        scene.TabWindow?.OnSelectCard = null;
    }
}
