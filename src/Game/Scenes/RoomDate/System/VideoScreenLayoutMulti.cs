/*
 * Keeps a growing pool of caller icons beside a count text. SetIconNum makes and shows the icons,
 * and SetCharaIcon only fills those that exist, so the number has to be set first.
 */
using MIRLAK.Localize;

namespace RoomDate;

/// <summary>The strip of icons that stands for the fourth and later callers while one tile is enlarged.</summary>
public class VideoScreenLayoutMulti : UIBase
{
    [Bound] private VideoScreenLayoutMultiCharaIcon iconChara = null!;
    [Bound] private RawImage? image;
    [Bound] private Label? charaNumText;

    private readonly List<VideoScreenLayoutMultiCharaIcon> iconList = [];

    public RectTransform rectTransform => image != null ? image.RectTransform : RectTransform;

    public Rect uvRect
    {
        get => image != null ? image.UvRect : new Rect(0, 0, 1, 1);
        set => image?.UvRect = value;
    }

    public Texture? texture
    {
        get => image?.Texture;
        set => image?.Texture = value;
    }

    public void SetIconNum(int num)
    {
        SetText(charaNumText, string.Format(LocalizeManager.Get("ROOMDATEVIDEO_CHARA_NUM"), num));
        if (iconList.Count == 0)
        {
            // The bound icon is both the first entry and the template, so a count of 3 makes two
            // copies.
            iconList.Add(iconChara);
        }

        while (iconList.Count < num)
        {
            iconList.Add(Instantiate<VideoScreenLayoutMultiCharaIcon>(iconChara.SceneObject, iconChara.Transform.Parent)!);
        }

        // Spare icons are hidden and kept: going from 4 to 2 switches off entries 2 and 3.
        for (var i = 0; i < iconList.Count; i++)
        {
            SetActive(iconList[i], i < num);
        }
    }

    public void SetCharaIcon(string[] ids)
    {
        // Ids beyond the icons made are ignored, and an empty id leaves its icon unchanged.
        for (var i = 0; i < iconList.Count && i < ids.Length; i++)
        {
            if (!string.IsNullOrEmpty(ids[i]))
            {
                iconList[i].SetCharaIcon(ids[i]);
            }
        }
    }
}
