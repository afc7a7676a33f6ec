using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.CSV;
using static MIRLAK.Util.Still.StillUtil;

namespace MIRLAK.SceneVidivozu.Character;

// A card's moving still in place of the figure, and what the share needs of it.
public sealed partial class Character
{
    private RigView? StillFigure => moveStillObj != null ? moveStillObj.StillChara : null;

    public static void GetMovieStillData(out string? cardCode, out int imageNo, out bool isMovieStill)
    {
        imageNo = instance != null ? instance.movieStillImageNo : -1;
        isMovieStill = instance is { movieStillId: >= 1, bStill: false };
        cardCode = instance != null ? OwnedCardCode(instance.movieStillId) : null;
    }

    public static IEnumerator MovieStillChangeImage(bool isImage)
    {
        if (instance is not { } figure)
        {
            yield break;
        }

        if (isImage)
        {
            yield return LoadImageDataCharaAndBGL(OwnedCardCode(figure.movieStillId) ?? "", figure.ImageStillObj?.StillChara,
                figure.ImageStillObj?.StillBG, figure.movieStillImageNo, "", null);
        }

        SetActive(figure.ImageStillObj, isImage);
        SetActive(figure.moveStillObj, !isImage);
    }

    /// <summary>The still's image number, and the motions that it loops through.</summary>
    public static (int ImageNo, AnimationKind[] Loop) MotionOf(int movieStillType) => movieStillType switch
    {
        2 => (0, [AnimationKind.Wait, AnimationKind.A]),
        3 => (0, [AnimationKind.Wait, AnimationKind.B]),
        4 => (0, [AnimationKind.Wait, AnimationKind.A, AnimationKind.Wait, AnimationKind.B]),
        5 => (1, [AnimationKind.Wait]),
        6 => (1, [AnimationKind.Wait, AnimationKind.A]),
        7 => (1, [AnimationKind.Wait, AnimationKind.B]),
        8 => (1, [AnimationKind.Wait, AnimationKind.A, AnimationKind.Wait, AnimationKind.B]),
        _ => (0, [AnimationKind.Wait]),
    };

    // The card of the player's own that the still belongs to.
    private static string? OwnedCardCode(int collectionId)
    {
        if (ResponseCache.GetMasterCollection(collectionId) is not { } collection)
        {
            return null;
        }

        return collection.CardType == CardType.Character
            ? CardDataManager.GetCharaCardByCardID(collection.card_id)?.master_charaCard?.card_code
            : CardDataManager.GetMemoryCardByCardID(collection.card_id)?.master_memoryCard?.card_code;
    }

    private IEnumerator LoadMovieStill()
    {
        bLoading = true;
        SceneManager.StartRoutineByInstance(UnloadMovieStill());
        if (movieStillId < 1)
        {
            if (player == null)
            {
                yield return LoadCostume();
            }

            bLoading = false;
            yield break;
        }

        StopStillRoutines();
        StopStillLoad();
        if (ResponseCache.GetMasterCollection(movieStillId) is not { } collection)
        {
            bLoading = false;
            yield break;
        }

        var cardCode = collection.GetCardCode();
        var type = ResponseCache.MetaGetData?.master_movie_still.list.FindRow(row => row.collection_id == movieStillId)?.movie_still_type ?? 0;
        var (imageNo, loop) = MotionOf(type);
        LoadingManager.SetSimpleLoading(true);
        var ticket = stillLoads;
        stillLoad = SceneManager.StartRoutineByInstance(
            LoadStillDataCharaAndBGL(cardCode, moveStillObj, ImageStillObj, imageNo, "", bAnimation: true, bActive: true, bForceStill: true));
        yield return stillLoad;
        DestroyPlayer();
        LoadingManager.SetSimpleLoading(false);
        if (ticket != stillLoads)
        {
            bLoading = false;
            yield break;
        }

        stillAnimation = ModalManager.StartRoutineByInstance(SetLoopAnimation(StillFigure, loop));
        stillLip = StartRoutine(StillLip());
        (movieStillImageNo, preCardCode) = (imageNo, cardCode);
        yield return HomeCsvManager.LoadCharacterCsv(characterId);
        bLoading = false;
    }

    private IEnumerator UnloadMovieStill()
    {
        StopStillRoutines();
        if (preCardCode is { } code)
        {
            UnloadStillData(code, movieStillImageNo);
            yield return Resources.UnloadUnusedAssets();
            preCardCode = null;
        }
    }

    // A later load that stops this one tells it so by the count.
    private void StopStillLoad()
    {
        SceneManager.StopRoutineByInstance(stillLoad);
        stillLoad = null;
        stillLoads++;
    }

    private void StopStillRoutines()
    {
        ModalManager.StopRoutineByInstance(stillAnimation);
        StopRoutine(stillLip);
        (stillAnimation, stillLip) = (null, null);
    }

    private IEnumerator StillLip()
    {
        var speaking = false;
        while (StillFigure != null && StillFigure.SceneObject.ActiveSelf)
        {
            var playing = Sound.Manager.isPlayVoice();
            if (!playing && speaking)
            {
                SetEmptyAnimation(StillFigure, GetTrack(AnimationKind.Lip), 0);
                speaking = false;
            }
            else if (playing && !speaking)
            {
                SetAnimation(StillFigure, AnimationKind.Lip, true);
                speaking = true;
            }

            yield return null;
        }
    }
}
