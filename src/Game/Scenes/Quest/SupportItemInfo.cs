using MIRLAK.Data;

namespace MIRLAK.SceneQuest.SupportItemInfo;

/// <summary>The glow sticks that are set on the team's three slots for the coming battle.</summary>
public static class SupportItemInfo
{
    public static int SelectCharaID { get; set; }

    public static Texture?[] SupportItemIcon { get; } = new Texture?[TeamDataManager.SlotCount];

    /// <summary>0 for none.</summary>
    public static int[] SupportItemIDList { get; } = new int[TeamDataManager.SlotCount];

    public static bool IsSetItemIcon { get; set; }

    public static void InitAllInfo()
    {
        (SelectCharaID, IsSetItemIcon) = (0, false);
        Array.Clear(SupportItemIcon);
        Array.Clear(SupportItemIDList);
    }
}
