using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Missions;

/// <summary>A booted game whose master data holds only the given missions, and none again after the test.</summary>
public abstract class MissionMasterTest : FrameworkTest
{
    protected MissionMasterTest(string masterJson) =>
        ResponseCache.MetaGetData = new() { master_mission = Json.Read<MasterMission>(masterJson)! };

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }
}
