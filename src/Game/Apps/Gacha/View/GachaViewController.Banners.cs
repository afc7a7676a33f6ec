/*
 * Keeps the index of the banner shown and runs the change from one to the next. ShowBanners starts
 * the first display, while OnDrag and TurnBanner step the index; each of them ends in
 * ChangeBanner, which hides the old content, then shows a picture or loads a still. bChenging is
 * raised for the length of a change, and input is ignored meanwhile. still_code and movieType
 * remember the loaded still so that the next one can unload it first.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Still;
using Background = MIRLAK.Network.Response.Gacha.List.TypeGacha.Background;
using TypeGacha = MIRLAK.Network.Response.Gacha.List.TypeGacha;

namespace MIRLAK.Gacha;

/// <summary>The banners of the board: a picture or a card's still, turned by the arrows or a sideways swipe, once a swipe.</summary>
public sealed partial class GachaViewController
{
    private const int PictureBanner = 1;
    private const int StillBanner = 2;
    private const float SwipeLowAngle = 45;
    private const float SwipeHighAngle = 135;

    /// <summary>
    /// The animations a still loops through, by its type. A type missing here is still loaded, but
    /// no loop is started for it.
    /// </summary>
    private static readonly Dictionary<MovieStillType, StillUtil.AnimationKind[]> animationKinds = new()
    {
        [MovieStillType.BeforeN] = [StillUtil.AnimationKind.Wait],
        [MovieStillType.AfterN] = [StillUtil.AnimationKind.Wait],
        [MovieStillType.BeforeNA] = [StillUtil.AnimationKind.A, StillUtil.AnimationKind.Wait],
        [MovieStillType.AfterNA] = [StillUtil.AnimationKind.A, StillUtil.AnimationKind.Wait],
        [MovieStillType.BeforeNB] = [StillUtil.AnimationKind.B, StillUtil.AnimationKind.Wait],
        [MovieStillType.AfterNB] = [StillUtil.AnimationKind.B, StillUtil.AnimationKind.Wait],
        [MovieStillType.BeforeNAB] = [StillUtil.AnimationKind.A, StillUtil.AnimationKind.Wait, StillUtil.AnimationKind.B, StillUtil.AnimationKind.Wait],
        [MovieStillType.AfterNAB] = [StillUtil.AnimationKind.A, StillUtil.AnimationKind.Wait, StillUtil.AnimationKind.B, StillUtil.AnimationKind.Wait],
    };

    [Bound] private StillObjL? MovieStillObj;
    [Bound] private ImageStillObjL? ImageStillObj;
    [Bound] private RawImage? CardImageObj;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private ClipPlayer? BannerChangeAnim;

    /// <summary>The frame of the banners, which a gacha without banners does not show.</summary>
    [Bound] private SceneObject? bannerFrame;

    /// <summary>
    /// Raised when a drag has turned the banner and lowered by the next drag's start, so one long
    /// swipe turns only one banner.
    /// </summary>
    private bool bChecked;
    private Routine? ChengBanerCoroutine;
    private bool bChenging;
    private string still_code = "";
    private int movieType;
    private Routine? StillMoveCoroutine;

    /// <summary>The banner shown, by its place among the gacha's banners.</summary>
    public int BannerIndex => background;

    /// <summary>The next banner after a step of one either way, round the end.</summary>
    public static int Step(int index, int count, int step) => count < 1 ? 0 : (((index + step) % count) + count) % count;

    /// <summary>Which way a drag from its press turns the banners: 1 to the next, -1 to the previous, 0 not at all.</summary>
    public static int SwipeStep(Vector2 way, float pixelThreshold, float swipeDistance)
    {
        // The zero test is needed even with a threshold of 0, because a zero vector cannot be
        // normalized.
        if (way.Length() < pixelThreshold || way == Vector2.Zero)
        {
            return 0;
        }

        // The angle is measured from the vertical: a drag of (100, 0) gives 90 degrees and passes,
        // while (50, 100) gives about 27 and is dropped as a vertical move. The clamp keeps
        // rounding from pushing the dot product outside what Acos accepts.
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(way), Vector2.UnitY), -1, 1)));
        if (angle is <= SwipeLowAngle or >= SwipeHighAngle)
        {
            return 0;
        }

        // Dragging left moves on and dragging right moves back. A drag not yet beyond
        // swipeDistance gives 0, and since OnDrag then leaves bChecked down, the same drag can
        // still count once it is longer.
        return way.X > swipeDistance ? -1 : way.X < -swipeDistance ? 1 : 0;
    }

    public void OnBeginDrag(PointerEvent eventData) => bChecked = false;

    public void OnDrag(PointerEvent eventData)
    {
        var count = gachaData?.Data.background?.Length ?? 0;
        if (count < 2 || bChecked || bChenging)
        {
            return;
        }

        var step = SwipeStep(eventData.Position - eventData.PressPosition, EventSystem.PixelDragThreshold, SettingValue.swipeJudgmentDistance);
        if (step == 0)
        {
            return;
        }

        // Wraps at both ends: with 3 banners, 2 and a step of 1 gives 0, and 0 and a step of -1
        // gives 2, since count is added before the second remainder.
        background = Step(background, count, step);
        ChengBanerCoroutine = StartRoutine(ChangeBanner(background, true));
        bChecked = true;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
    }

    private void ShowBanners(TypeGacha row)
    {
        var count = row.background?.Length ?? 0;
        // The index may come from a gacha with more banners: 4 becomes 1 when this one has 2.
        background = count == 0 ? 0 : Math.Clamp(background, 0, count - 1);
        if (ChengBanerCoroutine != null && GachaCoroutineManager.IsExistInstance)
        {
            GachaCoroutineManager.StopRoutineByInstance(ChengBanerCoroutine);
        }

        // Started through GachaCoroutineManager, unlike the turns by hand, and without the change
        // animation since nothing is being turned.
        ChengBanerCoroutine = GachaCoroutineManager.StartRoutineByInstance(ChangeBanner(background, false));
        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }

        SetActive(bannerFrame, count > 0);
        var several = count > 1;
        SetActive(ArrowLeft, several);
        SetActive(ArrowRight, several);
        if (several)
        {
            SetButtonListener(ArrowLeft, () => TurnBanner(-1));
            SetButtonListener(ArrowRight, () => TurnBanner(1));
        }
    }

    private void TurnBanner(int step)
    {
        var count = gachaData?.Data.background?.Length ?? 0;
        if (bChenging || count < 1)
        {
            return;
        }

        background = Step(background, count, step);
        ChengBanerCoroutine = StartRoutine(ChangeBanner(background, true));
    }

    private IEnumerator ChangeBanner(int background_id, bool is_drag)
    {
        // The loop of the old still must end before its object is hidden and its data unloaded.
        StopRoutine(StillMoveCoroutine);
        bChenging = true;
        SetEnable(BannerChangeAnim, true);
        SetActive(CardImageObj, false);
        SetActive(ImageStillObj, false);
        SetActive(MovieStillObj, false);
        if (is_drag)
        {
            BannerChangeAnim?.Play(BannerChangeAnim.Clips.FirstOrDefault()?.Name);
        }

        // The index is checked again because gachaData is read when the routine runs; out of range
        // or null shows no content.
        if (gachaData?.Data.background is { Length: > 0 } banners && background_id < banners.Length && banners[background_id] is { } banner)
        {
            if (banner.type == PictureBanner)
            {
                ShowPicture(banner);
            }
            else if (banner.type == StillBanner)
            {
                var found = false;
                // An iterator cannot return a value, so ShowStill reports through the callback
                // whether the card was found.
                yield return ShowStill(banner, known => found = known);
                if (!found)
                {
                    // Leaving early has to lower the flag here, or the arrows and swipes would
                    // stay blocked.
                    bChenging = false;
                    yield break;
                }
            }
        }

        while (BannerChangeAnim != null && BannerChangeAnim.IsPlaying)
        {
            yield return null;
        }

        SetEnable(BannerChangeAnim, false);
        bChenging = false;
    }

    private void ShowPicture(Background banner)
    {
        var image = CardImageObj;
        GeneralImageManager.Load($"GachaBanner/{banner.image}_{PictureLanguage.Name}", texture =>
        {
            if (image == null)
            {
                return;
            }

            SetTexture(image, texture);
            // Shown only once the texture is in; a failed load leaves the picture hidden.
            SetActive(image, texture != null);
        });
    }

    // A card in neither card table leaves the banner empty.
    private IEnumerator ShowStill(Background banner, Action<bool> found)
    {
        // A type other than 0 means a still was loaded before, so its data is released before the
        // next is loaded.
        if (movieType != 0)
        {
            StillUtil.UnloadStillData(still_code, movieType > 4 ? 1 : 0);
            yield return Resources.UnloadUnusedAssets();
            yield return null;
        }

        var master = ResponseCache.MetaGetData;
        // The id is looked up among character cards first, then memory cards.
        var code = master?.GetCharaCard(banner.card_id)?.card_code ?? master?.GetMemoryCard(banner.card_id)?.card_code;
        if (string.IsNullOrEmpty(code))
        {
            found(false);
            yield break;
        }

        found(true);
        still_code = code;
        // Types above 4 pass 1 and the others 0, the same split that the unload uses: type 4 gives
        // 0, type 5 gives 1.
        yield return StillUtil.LoadStillDataCharaAndBGL(code, MovieStillObj, ImageStillObj, banner.movie_still_type > 4 ? 1 : 0, "", false, true, true);
        if (MovieStillObj != null && MovieStillObj.SceneObject.ActiveInHierarchy
            && animationKinds.TryGetValue((MovieStillType)banner.movie_still_type, out var loop))
        {
            StillMoveCoroutine = StartRoutine(StillUtil.SetLoopAnimation(MovieStillObj.StillChara, loop));
        }

        // Kept until the next still, whose unload needs the type together with still_code.
        movieType = banner.movie_still_type;
    }
}
