/*
 * Exercises the wardrobe from its costume list to the sale notice of a present. The list and the
 * layout screen are built from small templates registered once for the class, while the model,
 * touch and sale tests attach components to bare scene objects. The constructor writes a
 * localization file and loads it, since the sale texts are compared word for word. Screen
 * direction, string table, resource folder and response cache are shared static state, and Dispose
 * resets them after each test. Routines advance only when a test steps the frame loop.
 */
using System.Numerics;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.Modal;
using RoomDate;
using RoomDate.CostumeChange;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>The wardrobe: its list kept whole whatever its length, the layout buttons, the performer switch and touch control.</summary>
public sealed class WardrobeTests : EngineTest
{
    /// <summary>
    /// A static constructor runs once however many tests the class has, so each template path is
    /// added a single time. The field attributes must match the member names of the views, and the
    /// bar prefab lies inside the Content node that serves as barRoot.
    /// </summary>
    static WardrobeTests() => Templates.Add("""
        <Library>
          <Template path="Test/CostumeList" view="RoomDate.CostumeChange.RoomDateCostumeChangeListUI" size="560,520">
            <ScrollView field="barScrolll barScrolllRect" size="560,520" viewport="@Viewport" content="@Content">
              <Node name="Viewport" with="RectMask">
                <Node name="Content" field="barRoot" with="GridLayout" anchor="top" pivot="0,1" top="0" height="0" GridLayout.spacing="16,16">
                  <Node field="barPrefab" name="Bar" view="RoomDate.CostumeChange.RoomDateCostumeChangeListBarUI" anchor="top-left" at="112,-90" size="152"/>
                </Node>
              </Node>
            </ScrollView>
            <Node name="Empty" field="emptyText" active="false"/>
          </Template>
          <Template path="Test/CostumeScreen" view="RoomDate.CostumeChange.RoomDateCostumeChangeUIController">
            <Node name="ViewH" field="viewHorizontalRoot"/>
            <Node name="ViewV" field="viewVerticalRoot"/>
            <Shape name="Portrait" field="verticalChangeBtn" with="PushButton" size="100"/>
            <Shape name="Landscape" field="horizontalChangeBtn" with="PushButton" size="100"/>
          </Template>
        </Library>
        """);

    /// <summary>
    /// Taken before the constructor redirects Resources, so that Dispose and the icon test can
    /// return to this folder.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public WardrobeTests()
    {
        // The order matters: the file must exist and the folder must be switched before
        // LoadFromResources reads it. Texts pair with keys by position, so a new key needs its
        // text at the same index.
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["ROOMDATE_ITEM_MODAL_END", "ROOMDATE_ITEM_MODAL_LIMIT_DAY", "ROOMDATE_ITEM_MODAL_LIMIT_TIME"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["No longer on sale", "{0} days left", "{0} hours left"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.ShopGetList = null;
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Ids start at 160001, odd numbers are owned and just the first is worn. For three costumes
    /// that gives owned, not owned, owned.
    /// </summary>
    private static RoomDateCostumeData[] Costumes(int count) =>
    [
        .. Enumerable.Range(1, count).Select(n =>
        {
            var costume = new RoomDateCostumeData();
            costume.Init(new() { id = 160000 + n, is_get = n % 2, is_set = n == 1 ? 1 : 0 });
            return costume;
        }),
    ];

    [Fact]
    public void ReloadingWithAListOfAnotherLengthShowsEveryCostumeOfTheNewList()
    {
        var list = Templates.Instantiate<RoomDateCostumeChangeListUI>("Test/CostumeList");
        list.Init(Costumes(2), null, null);
        Assert.Equal(2, list.Bars.Count());

        // Going from two to five and then to one covers both growing and shrinking. Each time a
        // frame passes before the bars are counted.
        list.Reload(Costumes(5));
        FrameLoop.Step(0.1f);
        Assert.Equal(5, list.Bars.Count());
        // Counts what is really shown under barRoot besides the list's own Bars. The prefab is a
        // child of barRoot as well, so if it were left active beside five new bars this would find
        // six.
        Assert.Equal(5, list.barRoot!.Transform.GetComponentsInChildren<RoomDateCostumeChangeListBarUI>().Count(bar => bar.SceneObject.ActiveSelf));

        list.Reload(Costumes(1));
        FrameLoop.Step(0.1f);
        Assert.Single(list.Bars);
        // The filter on active bars lets hidden ones remain under barRoot, as long as a single bar
        // shows.
        Assert.Single(list.barRoot.Transform.GetComponentsInChildren<RoomDateCostumeChangeListBarUI>(), bar => bar.SceneObject.ActiveSelf);
        TakeErrors();
    }

    [Fact]
    public void AnEmptyListSaysSoUntilItHoldsACostume()
    {
        var list = Templates.Instantiate<RoomDateCostumeChangeListUI>("Test/CostumeList");
        list.Init([], null, null);
        Assert.Empty(list.Bars);
        Assert.True(list.emptyText!.ActiveSelf);

        // The notice has to follow each reload in both directions, not just the first Init: empty
        // shows it, two costumes hide it, and empty again brings it back.
        list.Reload(Costumes(2));
        FrameLoop.Step(0.1f);
        Assert.Equal(2, list.Bars.Count());
        Assert.False(list.emptyText.ActiveSelf);

        list.Reload([]);
        FrameLoop.Step(0.1f);
        Assert.Empty(list.Bars);
        Assert.True(list.emptyText.ActiveSelf);
        TakeErrors();
    }

    [Fact]
    public void ReloadingWithAListOfTheSameLengthRefreshesTheBarsInPlace()
    {
        var list = Templates.Instantiate<RoomDateCostumeChangeListUI>("Test/CostumeList");
        var before = Costumes(3);
        list.Init(before, null, null);
        var after = Costumes(3);
        // The second costume becomes worn as well, so the new data differs from the old while the
        // length stays three.
        after[1].isSet = true;

        list.Reload(after);

        // No frame is stepped here, unlike after a change of length, so the reload must be
        // complete when the call returns.
        Assert.Equal(3, list.Bars.Count());
        Assert.Same(after, list.roomDateCostumeDatas);
        TakeErrors();
    }

    /// <summary>
    /// Rows are count / columns + 1 in whole numbers: 4 of 4 gives 2, 5 of 4 gives 2 and 0 of 3
    /// gives 1. A full last row thus still gets a spare one. Two rows come to 304 + 10 + 32 = 346.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2)]
    [InlineData(5, 4, 2)]
    [InlineData(0, 3, 1)]
    [InlineData(3, 3, 2)]
    public void TheListHasRoomForARowMoreThanItsFullRows(int count, int columns, int rows) =>
        Assert.Equal((152 * rows) + 10 + (16 * rows), RoomDateCostumeChangeListUI.ContentHeight(count, columns, 152, 10, 16));

    [Fact]
    public void ASecondPressOfALayoutButtonWhileTheScreenTurnsIsIgnored()
    {
        var screen = Templates.Instantiate<RoomDateCostumeChangeUIController>("Test/CostumeScreen");
        var modes = new List<bool>();
        // Every reported layout is collected in modes, so a second report would show up as an
        // extra entry.
        screen.Init(_ => [], null, modes.Add, null, null);

        screen.verticalChangeBtn!.Clicked.Invoke();
        screen.verticalChangeBtn.Clicked.Invoke();
        // The opposite button is pressed as well, since a turn under way must block both and not
        // just a repeat of the same one.
        screen.horizontalChangeBtn!.Clicked.Invoke();
        // The limit of 200 frames, ten seconds of stepped time, ends the wait if no report ever
        // comes.
        for (var frame = 0; frame < 200 && modes.Count == 0; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        // Two more seconds pass so that a late report from one of the ignored presses would still
        // be caught by the check on modes.
        for (var frame = 0; frame < 40; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        TakeErrors();
        Assert.Equal([false], modes);
        Assert.True(screen.IsVertical);
        Assert.True(Screen.IsPortrait);
    }

    /// <summary>The button that turns the closer look upright shows a screen being turned so, not the handset that stands for a call.</summary>
    [Fact]
    public void TheUprightButtonShowsTheScreenTurningUpright()
    {
        // The constructor points Resources at the test folder, so the built-in folder has to
        // return before the real scene template is looked up.
        Resources.UseFolder(builtIn);
        var scene = Templates.Find(Templates.Paths.Single(path => path.EndsWith("SceneCostumeChange", StringComparison.Ordinal)))!;
        var button = scene.Transform.FindDeep("ViewH")!.FindDeep("Portrait")!;
        var icon = button.FindDeep("Icon")!.SceneObject.GetComponentInChildren<Image>()!;

        Assert.NotNull(icon.Sprite);
        Assert.Same(Resources.Load<Sprite>("Theme/Glyph/upright"), icon.Sprite);
    }

    [Fact]
    public void APerformerWithoutAChosenCostumeKeepsTheDefaultModel()
    {
        var scene = new SceneObject("Wardrobe").AddComponent<SceneRoomDateCostumeChange>();
        (scene.charaID, scene.charaFileName) = (5, SceneRoomDateCostumeChange.ModelFile(5, null));
        // An empty list under the key 5 means the performer is known but has no costume set, so
        // the file name must come from the default.
        scene.costumeList[5] = [];

        scene.StartRoutine(scene.CharaChange(5));
        FrameLoop.Step(0.1f);
        TakeErrors();

        Assert.Equal("ch005_0003", scene.charaFileName);
        Assert.Equal(5, scene.charaID);
    }

    /// <summary>
    /// An empty code falls back to ch, the id in three digits and a suffix, which is 0001 for
    /// performer 9 and 0003 for 3 and 11. A code that is not empty is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(3, "", "ch003_0003")]
    [InlineData(9, "", "ch009_0001")]
    [InlineData(11, "", "ch011_0003")]
    [InlineData(1, "0010002", "0010002")]
    public void AModelIsTheChosenCostumeOrTheDefaultOfThePerformer(int id, string code, string file) =>
        Assert.Equal(file, SceneRoomDateCostumeChange.ModelFile(id, code));

    [Fact]
    public void TouchControlTurnsSlidesOnlyWhenZoomedAndOverrulesAJitter()
    {
        var control = new SceneObject("Touch").AddComponent<RoomDateCostumeChangeTapController>();
        var node = new SceneObject("Node").Transform;
        (control.charaRoot, control.isActive) = (node, true);
        // Only phase and position vary between samples, so whatever the control measures comes
        // from the change in position.
        TouchPoint At(float x, float y, TouchPhase phase) => new(0, phase, new Vector2(x, y), Vector2.Zero);

        control.Step([At(500, 300, TouchPhase.Began)], 750);
        // A vertical move of 60 is classed as Move, yet the node stays at height 0 because the
        // view is not zoomed.
        control.Step([At(500, 360, TouchPhase.Moved)], 750);
        Assert.Equal(RoomDateCostumeChangeTapController.SwipeType.Move, control.swipeType);
        Assert.Equal(0, node.LocalPosition.Y);

        // Steps without a touch part the two gestures. The next one is then classed afresh as Rote
        // and does not stay Move.
        control.Step([], 750);
        control.Step([], 750);
        control.Step([At(500, 300, TouchPhase.Began)], 750);
        control.Step([At(470, 300, TouchPhase.Moved)], 750);
        Assert.Equal(RoomDateCostumeChangeTapController.SwipeType.Rote, control.swipeType);
        control.Step([At(465, 300, TouchPhase.Moved)], 750);
        control.Step([At(460, 300, TouchPhase.Moved)], 750);
        control.Step([At(463, 300, TouchPhase.Moved)], 750);

        // Each entry is the old x minus the new: 470 to 465 gives 5, 465 to 460 gives 5, and 460
        // to 463 gives -3. The first move of 30 settles the type and is not recorded.
        Assert.Equal([5, 5, -3], control.roteValueList);
        // The small step back is turned in the direction of the others, so the angle is 5 + 5 + 3
        // = 13 and not 7.
        Assert.Equal(13, node.LocalEulerAngles.Y, 2);
        // With 1 as first argument, 5 is held to 0. With 2, -5 is held to -2 and 5 to 0.
        Assert.Equal(1, control.Band(1, 5) + 1);
        Assert.Equal(-2, control.Band(2, -5));
        Assert.Equal(0, control.Band(2, 5));
    }

    [Fact]
    public void TheSaleOfAPresentEndsByTheGamesClockNotTheDevices()
    {
        MasterShop.List.Lineup sold = new() { lineup_id = 170401, reward_item = [new() { item_id = 501004 }] };
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_shop.list = [new() { shop_id = 17, lineup = [sold] }];
        var device = Clock.UtcNow.UtcDateTime;
        // The game clock is set ten days ahead of the device while the sale closes five days
        // ahead. By the device five days would remain, but by the game the sale ended five days
        // ago.
        GameTimer.SettingServerBaseTime($"{device.AddDays(10):yyyy-MM-dd HH:mm:ss} +00:00");
        ResponseCache.ShopGetList = new();
        ResponseCache.ShopGetList.shop.list = [new() { id = 17, lineup = [new() { id = 170401, is_display = 1, close = $"{device.AddDays(5):yyyy-MM-dd HH:mm:ss} +00:00" }] }];
        var limit = new SceneObject("Limit");
        var modal = new SceneObject("Info").AddComponent<RoomDateItemInfoModal>();
        (modal.limitObj, modal.limit01Text, modal.limit02Text) = (limit, new SceneObject("Heading").AddComponent<Label>(), new SceneObject("Left").AddComponent<Label>());

        // The modal gets only the item id, so it has to find the sale through the lineup whose
        // reward is item 501004 and then the shop entry with the same lineup id.
        modal.Init(new MasterRoomDateItem.List { item_id = 501004 }, null, null, false);
        TakeErrors();

        Assert.Equal("No longer on sale", modal.limit01Text.Text);
        Assert.False(modal.limit02Text.SceneObject.ActiveSelf);

        // The buy dialog of the stall judges the same sale by the same clock.
        var buy = new SceneObject("Buy").AddComponent<ModalShopKarma>();
        (buy.limitObj, buy.limit01Text, buy.limit02Text) = (new SceneObject("Limit"), new SceneObject("Heading").AddComponent<Label>(), new SceneObject("Left").AddComponent<Label>());
        // This dialog is handed the lineup itself, so only the closing time has to be looked up by
        // id.
        buy.Init(sold, null, null);
        TakeErrors();

        Assert.Equal("No longer on sale", buy.limit01Text.Text);
        Assert.False(buy.limit02Text.SceneObject.ActiveSelf);
        ResponseCache.ShopGetList = null;
    }

    /// <summary>
    /// The switch lies at exactly 48 hours, and started hours are cut off: 2879 minutes read as 47
    /// hours, while 2880 read as 2 days.
    /// </summary>
    [Theory]
    [InlineData(47 * 60 + 59, "47 hours left")]
    [InlineData(48 * 60, "2 days left")]
    public void ThePresentsLastTwoDaysCountInHours(int minutes, string shown) =>
        Assert.Equal(shown, ItemText.LimitText(TimeSpan.FromMinutes(minutes)));
}
