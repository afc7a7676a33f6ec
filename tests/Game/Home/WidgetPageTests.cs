using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Game.Tests.Home;

public sealed class WidgetPageTests : EngineTest
{
    static WidgetPageTests() => Templates.Add("""
        <Library>
          <Template path="Test/WidgetPage" view="MIRLAK.SceneHome.UI.Widget_Canvas" with="ClipPlayer" own="m_Widget_Anim"
                    m_TextureStorage="Theme/Mask/1, Theme/Mask/2, Theme/Mask/3, Theme/Mask/4, Theme/Mask/5, Theme/Mask/6, Theme/Mask/7, Theme/Item/star,
                                      Theme/Item/spotlight, Theme/Item/storybook, Home/icon_chara_little_myself, Home/Widget_Day, Home/Widget_Birthday">
            <Node field="m_EventBannerLayout"/>
            <Node field="m_EventBannerTemplate" active="false"/>
            <Node field="m_NoticeLayout"><Shape field="m_Notice_None_Bar" name="NoNotice" with="PushButton"/></Node>
            <Node field="m_NoticeBarTemplate" active="false"/>
            <Label field="m_TimeLimitText"/>
            <Label field="m_WeatherText" name="Week"/><Label field="m_WeatherText" name="Day"/><Label field="m_WeatherText" name="Month"/>
            <Toggle field="m_Toggle_Widget" name="Toggle"/>
            <Node field="m_WWBadge" name="Unplayed" active="false"/>
            <Node field="m_CloseSwipe" with="SwipeEvent"/>
          </Template>
        </Library>
        """);

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.CharacterGetRoomDate = null;
        base.Dispose();
    }

    // The back key can switch the page off while the page is hidden, when no close can play: the page is then closed all the same,
    // and a bar's tap, which waits for the close, goes on rather than wait for ever with the loading overlay up.
    [Fact]
    public void A_page_switched_off_while_hidden_is_closed_and_a_bar_waits_for_no_close()
    {
        // Shown already today, so that the page asks the server for nothing as it opens.
        SaveData.Instance.widgetMng.executeTime = GameTimer.Now;
        var page = Templates.Instantiate<Widget_Canvas>("Test/WidgetPage");
        var turns = new List<bool>();
        page.OnOpenCloseEnter = turns.Add;
        page.Init();
        var toggle = page.Transform.Find("Toggle")!.GetComponent<Toggle>()!;
        toggle.IsOn = true;
        FrameLoop.Step();
        Assert.True(page.IsOpened, string.Join("\n", Routine.Waiting));

        page.SceneObject.SetActive(false);
        toggle.IsOn = false;
        Assert.False(page.IsOpened);
        page.SceneObject.SetActive(true);
        Assert.Equal([true, false], turns);
        TakeErrors();

        page.Transform.Find("m_NoticeLayout/NoNotice")!.GetComponent<PushButton>()!.Clicked.Invoke();
        for (var frame = 0; frame < 5; frame++)
        {
            FrameLoop.Step();
        }

        Assert.DoesNotContain(Routine.Waiting, routine => routine.Name.Contains("CloseWidget"));
    }

    // The lodgings' bar is marked while the memory box holds a date or call not yet played through (dailies aside), and not once the
    // home has heard of it played: the page reads the box again each time that it opens.
    [Fact]
    public void The_lodgings_bar_is_marked_while_a_date_of_the_memory_box_waits_to_be_played()
    {
        const int Call = 1200001, Daily = 1100001;
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_room_date.list = [new() { room_date_id = Call }, new() { room_date_id = Daily, is_daily = 1 }];
        SaveData.Instance.widgetMng.executeTime = GameTimer.Now;
        ResponseCache.CharacterGetRoomDate = new() { room_date = Box((Call, false), (Daily, false)) };
        var page = Templates.Instantiate<Widget_Canvas>("Test/WidgetPage");
        page.Init();
        var unplayed = page.Transform.Find("Unplayed")!.SceneObject;
        Assert.True(unplayed.ActiveSelf);

        // The call is had: the home's next answer holds it played, and the page, opened, says nothing waits.
        ResponseCache.CharacterGetRoomDate = new() { room_date = Box((Call, true), (Daily, false)) };
        page.Transform.Find("Toggle")!.GetComponent<Toggle>()!.IsOn = true;
        FrameLoop.Step();
        Assert.False(unplayed.ActiveSelf);
        TakeErrors();

        static MIRLAK.Network.Response.RoomDate Box(params (int Id, bool Cleared)[] memories) =>
            new() { memory_box = [.. memories.Select(memory => new MIRLAK.Network.Response.RoomDate.MemoryBox { room_date_id = memory.Id, is_clear = memory.Cleared ? 1 : 0 })] };
    }
}
