using MIRLAK.Data;

namespace MIRLAK.SceneQuest.SupportItemInfo;

/// <summary>The glow sticks that are set on the team's three slots for the coming battle. The arrays keep their three slots for good.</summary>
public sealed class SupportItemInfo : BehaviourSingleton<SupportItemInfo>
{
    private readonly Texture?[] supportItemIcon = new Texture?[TeamDataManager.SlotCount];
    private readonly int[] supportItemIDList = new int[TeamDataManager.SlotCount];
    private int selectCharaID;
    private bool isSetItemIcon;

    public static int SelectCharaID { get => Instance.selectCharaID; set => Instance.selectCharaID = value; }

    /// <summary>Slot n at index n - 1.</summary>
    public static Texture?[] SupportItemIcon => Instance.supportItemIcon;

    /// <summary>0 for none.</summary>
    public static int[] SupportItemIDList => Instance.supportItemIDList;

    public static bool IsSetItemIcon { get => Instance.isSetItemIcon; set => Instance.isSetItemIcon = value; }

    public static void InitAllInfo()
    {
        (SelectCharaID, IsSetItemIcon) = (0, false);
        Array.Clear(SupportItemIcon);
        Array.Clear(SupportItemIDList);
    }
}
