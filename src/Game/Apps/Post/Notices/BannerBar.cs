/*
 * Shows one link as a pressable banner, with a mark for new links and an optional end date. Init
 * fills the row and starts the picture load, whose result arrives in ShowPicture. A press hands
 * the link to OnOpen, then hides the mark.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.ScenePost.UI;

/// <summary>The banner of one site link.</summary>
public sealed class BannerBar : UIBase
{
    private const string PictureFolder = "LinkBanner/";

    [Bound] private PushButton button = null!;
    [Bound] private RawImage imageBanner = null!;
    [Bound] private SceneObject? goMarkNew;
    [Bound] private SceneObject? goLimitRoot;
    [Bound] private Label? textLimitDate;

    /// <summary>The link's title, which its picture covers once it has come. Before the first download there is none to come.</summary>
    [Bound] private Label? textTitle;

    public Action<Info.Url>? OnOpen { get; set; }

    public void Init(Info.Url link)
    {
        SetButtonListener(button, () =>
        {
            OnOpen?.Invoke(link);
            SetActive(goMarkNew, false);
        });
        // Hidden before the load starts, so that this cannot undo what ShowPicture turns on.
        SetActive(imageBanner, false);
        SetText(textTitle, link.title);
        GeneralImageManager.Load(PictureFolder + link.image, ShowPicture);
        SetActive(goMarkNew, link.IsNew);
        // An empty end means no limit, and the date is then neither shown nor read.
        SetActive(goLimitRoot, link.end != "");
        if (link.end != "")
        {
            var end = link.End.ToLocalTime();
            SetText(textLimitDate, string.Format(LocalizeManager.Get("TITLE_SITE_LIMITDATE"), end.Year, end.Month, end.Day, end.Hour, end.Minute));
        }
    }

    private void ShowPicture(Texture? texture)
    {
        // Without a texture the picture stays hidden and the title remains readable.
        if (texture != null)
        {
            SetTexture(imageBanner, texture);
            SetActive(imageBanner, true);
        }
    }
}
