/*
 * Loads, plays and releases the moving picture of the card in view. StartStill hides the last one
 * and starts LoadStill if the view, the card and the player's setting all allow it. LoadStill
 * registers the use in the card's record once the data is there, then picks the loop of motions
 * and shows the result. ReleaseStill gives that use back.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Still;
using static MIRLAK.Util.Still.StillUtil.AnimationKind;

namespace MIRLAK.Common;

// The moving picture. Several views may show one card's; its record counts them, and the last to let go unloads it.
public partial class CardLUI
{
    /// <summary>By movie-still type from 1: these for picture 0, then the same again for picture 1.</summary>
    private static readonly StillUtil.AnimationKind[][] Loops =
    [
        [StillUtil.AnimationKind.Wait],
        [StillUtil.AnimationKind.Wait, A],
        [StillUtil.AnimationKind.Wait, B],
        [StillUtil.AnimationKind.Wait, A, StillUtil.AnimationKind.Wait, B],
    ];

    [Bound] private SceneObject? stillMaskObj;
    [Bound] private StillObjS? stillObj;

    private bool isMovieStill;
    private Routine? coStillAnim;
    private Routine? coLoadStill;

    /// <summary>
    /// The still data is let go first, so that the following pass over unused assets can free what
    /// it held.
    /// </summary>
    public static IEnumerator UnloadStill(string cardCode, int imageNo)
    {
        StillUtil.UnloadStillData(cardCode, imageNo);
        yield return Resources.UnloadUnusedAssets();
    }

    /// <summary>The motions that a movie-still type loops, or null when it is meant for another picture.</summary>
    public static StillUtil.AnimationKind[]? LoopOf(int movieStillType, int imageNo)
    {
        // Types outside 1 to 8 get the plain waiting loop, whichever picture is asked for.
        if (movieStillType < 1 || movieStillType > Loops.Length * 2)
        {
            return Loops[0];
        }

        // Type 6 gives 5 divided by 4: picture 1, loop 1. That is Wait then A for picture 1, and
        // null for picture 0.
        var (picture, loop) = Math.DivRem(movieStillType - 1, Loops.Length);
        return picture == imageNo ? Loops[loop] : null;
    }

    private void StartStill(CardFacts card, int imageNo)
    {
        ShowStill(false);
        if (isMovieStill && card.HasMovieStill && SaveData.Instance.userData.IsStillOn)
        {
            // The routine runs on the loader, not on this view, so LoadStill has to check for
            // itself whether the view is still there.
            coLoadStill = CardLoader.StartRoutineByInstance(LoadStill(card.Code, imageNo));
        }
    }

    private IEnumerator LoadStill(string cardCode, int imageNo)
    {
        SetActive(imageDefault, true);
        yield return StillUtil.LoadSkeletonDataCharaAndBGS(cardCode, stillObj?.StillChara, stillObj?.StillBG, imageNo, "");
        // Loading takes time, and meanwhile the view may have been destroyed or have moved on to
        // another card or picture. The late result must then not be counted or shown.
        if (IsDestroyed || Shown is not { } card || card.Code != cardCode || card.Card.ImageNo != imageNo)
        {
            yield break;
        }

        card.Card.UseMovieStill(imageNo, false);
        // Without a matching loop the still is shown all the same, but no animation is started
        // here.
        if (FindLoop(imageNo) is { } loop)
        {
            coStillAnim = SceneManager.StartRoutineByInstance(StillUtil.SetLoopAnimation(stillObj?.StillChara, loop), this);
        }

        ShowStill(true);
        SetActive(imageDefault, false);
    }

    private StillUtil.AnimationKind[]? FindLoop(int imageNo)
    {
        var master = ResponseCache.MetaGetData;
        // Goes from the card's movie-still collections to their master rows and on to the loops.
        // Where several suit this picture the last one wins; where none does the result is null.
        return master?.GetCollections(CollectionType.MovieStill)?
            .Where(entry => entry.card_id == cardId)
            .Select(entry => master.master_movie_still.list?.FirstOrDefault(row => row.collection_id == entry.collection_id))
            .Select(row => row is null ? null : LoopOf(row.movie_still_type, imageNo))
            .LastOrDefault(loop => loop is not null);
    }

    private void ShowStill(bool flag)
    {
        SetActive(stillObj, flag);
        SetActive(stillMaskObj, flag);
        SetActive(framImage, flag);
    }

    private void ReleaseStill()
    {
        if (!isMovieStill || Shown is not { HasMovieStill: true, Card: var record } card)
        {
            return;
        }

        // Cleared before the use is given back, so a second call returns early and does not count
        // down twice.
        isMovieStill = false;
        record.UseMovieStill(record.ImageNo, true);
        // The data may go only when no view uses this picture any more, and only while there is a
        // loader to run the routine.
        if (record.GetUseMovieStillNum(record.ImageNo) == 0 && CardLoader.IsExistInstance)
        {
            CardLoader.StartRoutineByInstance(UnloadStill(card.Code, record.ImageNo));
        }
    }
}
