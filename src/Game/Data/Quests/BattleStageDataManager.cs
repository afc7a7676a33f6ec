using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The stage of each battle part; a stage has its part's id.</summary>
public static class BattleStageDataManager
{
    private static readonly Dictionary<int, MasterBattleStage.List> battleStages = [];

    public static void Set(MasterBattleStage? battleStage)
    {
        foreach (var stage in (battleStage?.list).Rows())
        {
            battleStages[stage.id] = stage;
        }
    }

    public static MasterBattleStage.List? Get(int partID) => battleStages.GetValueOrDefault(partID);
}
