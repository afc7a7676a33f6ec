using EngineUtil;
using MIRLAK.Network;

namespace MIRLAK.SceneWeekQuest.Game;

/// <summary>The errand's panel on the end banner: its reward icon, special for a perfect game, and its name.</summary>
public sealed class MinigameResult : UIBase
{
    public static readonly string TAG = "weekquestresult";

    [Bound] private RawImage? imageItemIcon;
    [Bound] private Label? textItemName;

    /// <summary>Fetches both large icons of the errand ahead, and lets go of those of the game before.</summary>
    public static void Preload(int orderId)
    {
        GeneralImageManager.ClearCacheByTag(TAG);
        if (ResponseCache.MetaGetData?.GetOrder(orderId) is { } order)
        {
            GeneralImageManager.Download(order.IconPathL_Sp, null);
            GeneralImageManager.Download(order.IconPathL_Normal, null);
        }
    }

    public void Init(int orderId, bool bSpecial)
    {
        SetActive(imageItemIcon, false);
        SetText(textItemName, "");
        if (ResponseCache.MetaGetData?.GetOrder(orderId) is not { } order)
        {
            return;
        }

        GeneralImageManager.Load(bSpecial ? order.IconPathL_Sp : order.IconPathL_Normal, texture =>
        {
            if (this != null && texture != null && imageItemIcon != null)
            {
                imageItemIcon.Texture = texture;
                SetActive(imageItemIcon, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, TAG);
        SetText(textItemName, order.title);
    }
}
