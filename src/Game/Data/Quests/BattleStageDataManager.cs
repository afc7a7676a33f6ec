using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The battle of each part.</summary>
public static class BattleStageDataManager
{
    public static void Set(MasterBattleStage? battleStage) => NotBuilt.Yet("Battle stage store");

    public static MasterBattleStage.List? Get(int partID) => NotBuilt.Yet<MasterBattleStage.List?>("Battle stage store", null);
}
