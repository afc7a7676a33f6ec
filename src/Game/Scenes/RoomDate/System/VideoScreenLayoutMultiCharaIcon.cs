/*
 * Loads one caller's picture by number and keeps the icon hidden until it arrives; an id that is
 * no number changes nothing.
 */
using EngineUtil;

namespace RoomDate;

/// <summary>One caller's icon in the strip.</summary>
public class VideoScreenLayoutMultiCharaIcon : UIBase
{
    [Bound] private RawImage? iconChara;

    public void SetCharaIcon(string charaId)
    {
        if (!int.TryParse(charaId, out var no))
        {
            return;
        }

        SetActive(iconChara, false);
        GeneralImageManager.Load(string.Format(VideoScreenLayout.IconPath, no), picture =>
        {
            // The icon may be destroyed, or the load may bring no picture, before this callback
            // runs.
            if (this != null && picture != null)
            {
                SetTexture(iconChara, picture);
                SetActive(iconChara, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, null);
    }
}
