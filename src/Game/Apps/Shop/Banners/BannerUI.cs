/*
 * Shows a banner's picture and hands its lineup id to a callback when tapped. Init stores the row
 * and the callback, while OnEnable attaches the button's listener; the listener reads both fields
 * at the tap, so the two may run in either order.
 */
using EngineUtil;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>One banner of the special tab's carousel; a tap buys its lineup.</summary>
public sealed class BannerUI : UIBase
{
    [Bound] private RectTransform? rect;
    [Bound] private RawImage? rawImage;
    [Bound] private PushButton? button;

    private MasterBanner.List? bannerMaster;
    private Action<int>? onClick;
    /// <summary>
    /// Keeps a second OnEnable from attaching the listener again.
    /// </summary>
    private bool isListening;

    public MasterBanner.List? BannerMaster => bannerMaster;

    public RectTransform RectSelf => rect ?? RectTransform;

    public void Init(MasterBanner.List? banner, Action<int>? onClick)
    {
        // A null row leaves the earlier banner and callback in place.
        if (banner is null)
        {
            return;
        }

        (bannerMaster, this.onClick) = (banner, onClick);
        GeneralImageManager.Load(banner.BannerImagePath, rawImage, GeneralImageManager.LoadType.LoadOrDownload, "", bHighPriority: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isListening)
        {
            return;
        }

        isListening = true;
        SetButtonListener(button, () =>
        {
            if (bannerMaster is { } banner && onClick is { } click)
            {
                click(banner.lineup_id);
            }
        });
    }
}
