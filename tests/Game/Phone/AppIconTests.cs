using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Game.Tests.Phone;

public sealed class AppIconTests : EngineTest
{
    [Theory]
    [InlineData(7, (int)EventIconType.EventTop, "AppIcon/Event/moon")]
    [InlineData(7, (int)EventIconType.Sale, "AppIcon/Sale/moon")]
    [InlineData(7, 10, "")]
    [InlineData(8, (int)EventIconType.EventTop, "")]
    [InlineData(EventIconManager.RerareVeruvEventId, 0, "AppIcon/icon_app_Rerun")]
    [InlineData(EventIconManager.RivivalGachaEventId, 0, "AppIcon/icon_app_GachaReproduce")]
    public void AnEventsPictureLiesInTheFolderOfItsKind(int eventId, int kind, string path)
    {
        EventIconManager.Set(new EventIcon { list = [new() { id = 7, type = kind, icon = "moon" }] });

        var found = AppIconCreator.CreateEventIconTexPath(eventId);

        EventIconManager.Set(null);
        Assert.Equal(path, found);
    }
}
