using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace Hexmoor.Game.Tests.Gacha;

// A tab's turning badge and the revivals' folder dot, with something on offer and with nothing, and after the player has drawn it.
public sealed class GachaTabBadgeTests : EngineTest
{
    private const int Gems = 1;
    private const int Regular = 1, Revival = 2;

    static GachaTabBadgeTests() => Templates.Add("""
        <Library>
          <Component name="TestGachaTab">
            <Node view="Gacha.UI.GachaTab" with="Toggle">
              <Node field="badgeObj" name="Free" active="false"/>
              <Node field="countFreeBadgeObj" name="Badge" active="false"><Label field="countFreeBadgeObjText"/></Node>
            </Node>
          </Component>
          <Template path="Test/GachaTabs" view="TabMenuViewController">
            <TestGachaTab field="toggleTabCloneObj" name="Tab"/>
            <Node field="tabFolder" name="Folder" view="Gacha.UI.GachaTabFolder" active="false">
              <Node field="freeBadgeObj" name="FolderFree" active="false"/>
              <Node field="toggleLayoutGroup" name="List" active="false"><TestGachaTab field="toggleTabCloneObj" name="FolderTab"/></Node>
            </Node>
          </Template>
        </Library>
        """);

    public GachaTabBadgeTests()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Gems, item_type = (int)ItemType.GemCard, item_code = "gem" }];
        ServerSettingManager.Set(new() { list = [new() { id = (int)ServerSettingType.RevivalRelease, DatetimeValue = GameTimer.Now.AddDays(-1) }] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        GachaDataManager.Reset();
        GachaCoroutineManager.DestroySingleton();
        ServerSettingManager.Reset();
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        base.Dispose();
    }

    // The badge turns through what is on: counted free draws while some are left, a cheaper draw while it stands; once the draws are
    // used up and the cheaper one is bought, the tab wears none.
    [Fact]
    public void A_tabs_badge_names_the_free_count_and_the_sale_while_they_stand_and_goes_once_both_are_spent()
    {
        var counted = Server(11, GachaFreeType.Count, close: ServerDate.Format(GameTimer.Now.AddDays(3)), isView: true);
        var cheaper = Server(12, GachaFreeType.FirstDiscount);
        Offer((Regular, false, [Master(11, 1, maxCount: 3), Master(12, 2, (Gems, 150, 300), maxCount: 1)], [counted, cheaper]));
        var tab = Tab(Show(), $"{Regular}");

        Assert.Equal(LocalizeManager.Get("HOME_COUNTGACHA_BADGE"), BadgeText(tab));
        Clock.Skip(TimeSpan.FromSeconds(GachaTab.BadgeChangeTime + 0.5));
        FrameLoop.Step(0.1f);
        Assert.Equal(LocalizeManager.Get("GACHA_TAB_SALE"), BadgeText(tab));

        // All three counted draws made: the sale alone is left, shown at once.
        counted.count = 3;
        FrameLoop.Step(0.1f);
        Assert.Equal(LocalizeManager.Get("GACHA_TAB_SALE"), BadgeText(tab));

        cheaper.is_valid = 0;
        FrameLoop.Step(0.1f);
        Assert.Null(BadgeText(tab));
    }

    [Fact]
    public void A_tab_with_nothing_on_wears_no_badge()
    {
        Offer((Regular, false, [Master(11, 1, (Gems, 30, 30))], [Server(11)]));
        var tab = Tab(Show(), $"{Regular}");

        Assert.Null(BadgeText(tab));
        Assert.False(tab.Find("Free")!.SceneObject.ActiveSelf);
    }

    // The folder is marked while one of its revivals holds a free draw, and once it is drawn the column is built again without it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_revivals_folder_is_marked_only_while_one_of_them_holds_a_free_draw(bool free, bool marked)
    {
        Offer(
            (Regular, false, [Master(11, 1, (Gems, 30, 30))], [Server(11)]),
            (Revival, true, [Master(21, 1, (Gems, 30, 30))], [Server(21, free ? GachaFreeType.First : GachaFreeType.None)]));
        var tabs = Show();

        Assert.Equal(marked, tabs.Transform.FindDeep("FolderFree")!.SceneObject.ActiveSelf);

        // The free draw made, the screen builds its column again, as it does after every draw.
        GachaDataManager.Get(Revival, true)!.Data.mode![0].is_valid = 0;
        tabs.Init([.. GachaDataManager.gachaes], Regular);
        Assert.False(tabs.Transform.FindDeep("FolderFree")!.SceneObject.ActiveSelf);
    }

    private static TabMenuViewController Show()
    {
        var tabs = Templates.Instantiate<TabMenuViewController>("Test/GachaTabs");
        tabs.Init([.. GachaDataManager.gachaes], Regular);
        FrameLoop.Step(0.1f);
        return tabs;
    }

    private static Transform Tab(TabMenuViewController tabs, string name) =>
        tabs.Transform.GetComponentsInChildren<GachaTab>().Single(tab => tab.SceneObject.Name == name).Transform;

    private static string? BadgeText(Transform tab) =>
        tab.Find("Badge") is { } badge && badge.SceneObject.ActiveSelf ? badge.GetComponentInChildren<Label>()!.Text : null;

    private static void Offer(params (int Id, bool Revival, MasterGacha.List.Mode[] Masters, Mode[] Modes)[] gachas)
    {
        ResponseCache.MetaGetData!.master_gacha.list =
            [.. gachas.Select(gacha => new MasterGacha.List { gacha_id = gacha.Id, sort_no = gacha.Id, gacha_type = (int)GachaType.NormalChara, mode = gacha.Masters })];
        GachaDataManager.Set(new()
        {
            list = [new() { type_gacha = [.. gachas.Select(gacha => new MIRLAK.Network.Response.Gacha.List.TypeGacha
            {
                id = gacha.Id,
                is_display = 1,
                is_revival = gacha.Revival ? 1 : 0,
                mode = gacha.Modes,
            })] }],
        });
    }

    private static MasterGacha.List.Mode Master(int id, int modeType, (int Item, int Need, int Original)? cost = null, int maxCount = 0) => new()
    {
        mode_id = id,
        mode_type = modeType,
        max_count = maxCount,
        cost = cost is { } price ? [new() { item_id = price.Item, need_count = price.Need, original_count = price.Original }] : [],
    };

    private static Mode Server(int id, GachaFreeType free = GachaFreeType.None, string close = "", bool isView = false) => new()
    {
        id = id,
        free_type = (int)free,
        is_valid = 1,
        close = close,
        is_view = isView ? 1 : 0,
    };
}
