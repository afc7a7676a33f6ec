/*
 * Shows one banner's picture, with a default object in its place until there is one, and hands a
 * click on together with the banner's data. A click before Init does nothing, because there is no
 * data to pass.
 */
using EngineUtil;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.UI.HomeBanner;

/// <summary>One banner of the Main page's strip.</summary>
public sealed class BannerButton : UIBase
{
    [Bound] private RawImage rawImage = null!;
    [Bound] private PushButton button = null!;
    [Bound] private SceneObject? goBadge;
    [Bound] private SceneObject? goDefault;

    private Action<RotationBanner.List>? onClick;

    public RotationBanner.List? BannerData { get; set; }

    public void Init(RotationBanner.List banner, Action<RotationBanner.List>? onClick)
    {
        (BannerData, this.onClick) = (banner, onClick);
        // Drops the picture of an earlier banner, so the default stands in until the loader calls
        // ShowPicture with a texture.
        ShowPicture(null);
        GeneralImageManager.Load(banner.ImagePath, ShowPicture);
        SetNew(banner.IsNew);
    }

    public void SetNew(bool flag) => SetActive(goBadge, flag);

    public void OnClick()
    {
        if (BannerData is not null)
        {
            onClick?.Invoke(BannerData);
        }
    }

    protected override void OnStart() => SetButtonListener(button, OnClick);

    private void ShowPicture(Texture? picture)
    {
        SetTexture(rawImage, picture);
        SetActive(rawImage, picture != null);
        SetActive(goDefault, picture == null);
    }
}
