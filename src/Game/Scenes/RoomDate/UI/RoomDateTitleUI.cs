/*
 * Fills one of two banners, the large one under LSize or the small one under SSize, and switches
 * the other off. Each showing method writes its label through Show and then picks the inner root
 * that goes with it. Item icons arrive later by callback, so a mark is switched on only once its
 * texture is there, and a daily's title moves aside at that moment.
 */
using EngineUtil;
using MIRLAK;
using MIRLAK.Network;

namespace RoomDate;

/// <summary>The banner that names the kind of date: large for a special date or a present, small for a daily or a replayed special date.</summary>
public class RoomDateTitleUI : UIBase
{
    [Bound] private Label? accidentTitleText;
    [Bound] private Label? presentTitleText;
    [Bound] private Label? dailyTitleText;
    [Bound] private Label? memoryBoxAccidentTitleText;
    [Bound] private RawImage? presentMark;
    [Bound] private RawImage? dailyPresentMark;
    [Bound] private RectTransform? LSize;
    [Bound] private RectTransform? accidentRoot;
    [Bound] private RectTransform? presentRoot;
    [Bound] private RectTransform? SSize;
    [Bound] private RectTransform? dailyRoot;
    [Bound] private RectTransform? memoryBoxAccidentRoot;

    /// <summary>The item whose icon was asked for last: an answer for any other is dropped.</summary>
    private int itemId;

    /// <summary>
    /// The title's left offset as laid out, kept because placing the title overwrites it; null
    /// until the first placement.
    /// </summary>
    private float? dailyTitleLeftBesideMark;

    public void Accident(string title)
    {
        Show(large: true, accidentTitleText, title);
        SetActive(accidentRoot, true);
        SetActive(presentRoot, false);
        SetActive(presentMark, false);
    }

    public void Present(string title, int item_id)
    {
        Show(large: true, presentTitleText, title);
        SetActive(accidentRoot, false);
        SetActive(presentRoot, true);
        if (item_id > 0)
        {
            // Hidden until the new texture arrives, so that the previous item's icon does not show
            // under this title.
            SetActive(presentMark, false);
            LoadIcon(presentMark, item_id);
        }
    }

    public void Daily(string title, bool isPresentType, int item_id)
    {
        Show(large: false, dailyTitleText, title);
        SetActive(dailyRoot, true);
        SetActive(memoryBoxAccidentRoot, false);
        SetActive(dailyPresentMark, false);
        // The title starts at the plain margin and moves beside the mark only if LoadIcon delivers
        // a texture.
        PlaceDailyTitle(besideMark: false);
        if (item_id > 0 && isPresentType)
        {
            LoadIcon(dailyPresentMark, item_id);
        }
    }

    public void MemoryBoxAccident(string title)
    {
        Show(large: false, memoryBoxAccidentTitleText, title);
        SetActive(dailyRoot, false);
        SetActive(memoryBoxAccidentRoot, true);
        SetActive(dailyPresentMark, false);
    }

    public void Off()
    {
        SetActive(LSize, false);
        SetActive(SSize, false);
    }

    private void Show(bool large, Label? label, string title)
    {
        SetText(label, title);
        SetActive(LSize, large);
        SetActive(SSize, !large);
    }

    /// <summary>A daily's title stands beside its item's mark, and without one keeps the banner's margin on the left as on the right.</summary>
    private void PlaceDailyTitle(bool besideMark)
    {
        if (dailyTitleText?.RectTransform is not { } title)
        {
            return;
        }

        // Taken once, before the first change. With a left offset of 60 and a right one of -20,
        // the title starts at 20 without a mark and goes back to 60 beside one.
        dailyTitleLeftBesideMark ??= title.OffsetMin.X;
        title.OffsetMin = title.OffsetMin with { X = besideMark ? dailyTitleLeftBesideMark.Value : -title.OffsetMax.X };
    }

    private void LoadIcon(RawImage? mark, int item_id)
    {
        itemId = item_id;
        var path = ResponseCache.GetMasterItem(item_id)?.ItemIconPath;
        GeneralImageManager.Load(path, texture =>
        {
            // The answer may come after the banner is destroyed or another icon is asked for: if
            // item 5 is followed by item 8, the answer for 5 finds 8 in itemId and changes
            // nothing.
            if (texture != null && this != null && mark != null && itemId == item_id)
            {
                mark.Texture = texture;
                SetActive(mark, true);
                if (mark == dailyPresentMark)
                {
                    PlaceDailyTitle(besideMark: true);
                }
            }
        }, GeneralImageManager.LoadType.LoadOrDownload);
    }
}
