using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Records;

/// <summary>Stops the clock and installs empty master data. Records are written as JSON, with single quotes for double ones.</summary>
public abstract class RecordTest : EngineTest
{
    protected static readonly DateTime Now = new(2030, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    protected RecordTest()
    {
        Clock.Drive(Now);
        GameTimer.SettingServerBaseTime(ServerDate.Format(Now));
        ResponseCache.Reset();
        Install("{}");
    }

    public override void Dispose()
    {
        ResponseCache.Reset();
        base.Dispose();
    }

    protected static T Read<T>(string json) => Json.Read<T>(json.Replace('\'', '"'))!;

    protected static MetaGetData.ResponseData Install(string json) => ResponseCache.MetaGetData = Read<MetaGetData.ResponseData>(json);

    /// <summary>The date so many seconds from now, or an unset date.</summary>
    protected static string In(int? seconds) => seconds is { } offset ? ServerDate.Format(Now.AddSeconds(offset)) : "";
}
