/*
 * Switches the layers of the loading overlay for LoadingManager. Show sets the filter, the tap
 * blocker and one of the two panels, while the picture is set on its own and outlasts later calls
 * of Show.
 */
using EngineUtil.Scene;
using MIRLAK.Localize;

namespace MIRLAK.Common.Loading;

/// <summary>The loading overlay: a tap blocker, a frozen picture, a dark filter, and a spinner or a progress panel.</summary>
public sealed class LoadingUI : UIBase
{
    [Bound] private Label? textLoading;
    [Bound] private RawImage? tapBlocker;
    [Bound] private RawImage? image;
    [Bound] private SceneObject? goUiRoot;
    [Bound] private SceneObject? goBlackFilter;
    [Bound] private LoadingObj? normalObj;
    [Bound] private LoadingObj? progressObj;

    public LoadingObj? ProgressObj => progressObj;

    public bool IsRootShown
    {
        get => goUiRoot is { ActiveSelf: true };
        set => SetActive(goUiRoot, value);
    }

    /// <summary>
    /// SetPicture writes alpha 1 with a texture and 0 without, so the alpha tells whether a picture
    /// is set.
    /// </summary>
    public bool IsPictureShown => image is { Color.A: > 0 };

    public bool IsProgressShown => progressObj is { SceneObject.ActiveSelf: true };

    /// <summary>
    /// The chosen panel shows its base only without the black filter. The root is turned on each
    /// time, so a caller that wants the bare blocker hides it afterwards.
    /// </summary>
    public void Show(bool bBlackFilter, bool bTapBlocker, bool bProgress)
    {
        SetActive(goBlackFilter, bBlackFilter);
        SetActive(tapBlocker, bTapBlocker);
        (bProgress ? progressObj : normalObj)?.SetBaseVisible(!bBlackFilter);
        IsRootShown = true;
        SetActive(progressObj, bProgress);
        SetActive(normalObj, !bProgress);
    }

    public void SetPicture(Texture? picture)
    {
        SetColor(image, Color.White with { A = picture != null ? 1 : 0 });
        SetTexture(image, picture);
    }

    // The overlay outlives a change of language.
    protected override void OnEnable() => SetText(textLoading, LocalizeManager.Get("COMMON_LOADING"));
}
