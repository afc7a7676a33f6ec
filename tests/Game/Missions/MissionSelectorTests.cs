/*
 * Checks how the chain and troupe screens fill their selector row from the master data, the
 * player's missions and, for the troupe, the characters held. Each test builds a screen through
 * the Screen helper, gives it a tab_id and calls SetSelectTab, then reads the resulting tabs back
 * by reflection. The master data and the characters are static state, so they are set up for each
 * test and cleared after it.
 */
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// The row of selector tabs above the chain and the troupe missions: a tab for each series or member.
public sealed class MissionSelectorTests : MissionMasterTest
{
    /// <summary>
    /// Reflection finds a private field only through the type that declares it, so the lookups
    /// below name the base screen types and not the concrete screen.
    /// </summary>
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    // Five series of encores, and a troupe tab with missions for members 1, 3 and 7 (member 2's is missing).
    private const string MasterJson = """
        {"tab":[
          {"id":3,"tab_type":4,"mission":[
            {"mission_id":301,"mission_type":3,"mission_code":"a","order":[{"order_id":30101,"sort_no":1}]},
            {"mission_id":302,"mission_type":3,"mission_code":"b","order":[{"order_id":30201,"sort_no":1}]},
            {"mission_id":303,"mission_type":3,"mission_code":"c","order":[{"order_id":30301,"sort_no":1}]},
            {"mission_id":304,"mission_type":3,"mission_code":"d","order":[{"order_id":30401,"sort_no":1}]},
            {"mission_id":305,"mission_type":3,"mission_code":"e","order":[{"order_id":30501,"sort_no":1}]}]},
          {"id":4,"tab_type":5,"mission":[
            {"mission_id":407,"mission_type":4,"character_id":7,"order":[{"order_id":40701,"sort_no":1}]},
            {"mission_id":401,"mission_type":4,"character_id":1,"order":[{"order_id":40101,"sort_no":1}]},
            {"mission_id":403,"mission_type":4,"character_id":3,"order":[{"order_id":40301,"sort_no":1}]}]}]}
        """;

    public MissionSelectorTests()
        : base(MasterJson)
    {
        // The characters are merged into what an earlier test left, so the troupe row starts from none.
        CharacterManager.Reset();
    }

    public override void Dispose()
    {
        // The characters are static and would otherwise reach the next test. The base then clears
        // the master data.
        CharacterManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheChainRowGrowsByCopiesOfItsSecondTabAndKeepsThem()
    {
        // Three tabs for five missions, so the row has to make two more.
        var screen = Screen<MissionScreenToContinuousUI>(3, out var row);
        screen.tab_id = 3;
        screen.SetSelectTab();

        var tabs = Tabs(screen);
        Assert.Equal([301, 302, 303, 304, 305], tabs.Select(tab => tab.mission_Id));
        Assert.All(tabs, tab => Assert.True(tab.SceneObject.ActiveSelf && tab.Transform.Parent == row.Transform));

        // A second set-up must find the row already long enough: copying again would change the
        // tabs compared here.
        screen.SetSelectTab();
        Assert.Equal(tabs, Tabs(screen));
    }

    // The states that the set-up before left waiting for the hidden screen are dropped with the tabs that they would switch.
    [Fact]
    public void AChainTabWithoutMissionsHidesEveryTabAndDropsTheWaitingStates()
    {
        var screen = Screen<MissionScreenToContinuousUI>(3, out _);
        // The screen has to be hidden before the set-up, since only then are the tabs' states left
        // waiting.
        screen.SceneObject.SetActive(false);
        screen.tab_id = 3;
        screen.SetSelectTab();
        // Without this check the later one for an empty list would pass even if nothing had ever
        // waited.
        Assert.NotEmpty(WaitingStates(screen));

        // The master data has no tab 99, so there are no missions to show.
        screen.tab_id = 99;
        screen.SetSelectTab();

        Assert.Empty(WaitingStates(screen));
        Assert.All(Tabs(screen), tab => Assert.False(tab.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Tabs follow member id, not the order held: 7, 1, 3 gives 401, 403, 407. A member without a
    /// mission keeps a hidden place, so 7, 2, 1 leaves a gap between 401 and 407. With no members
    /// the row is the one that members 1, 2 and 3 would give.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 1, 3 }, new[] { 401, 403, 407, 0, 0 })]
    [InlineData(new[] { 7, 2, 1 }, new[] { 401, 0, 407, 0, 0 })]
    [InlineData(new int[0], new[] { 401, 0, 403, 0, 0 })]
    public void TheTroupeRowHasATabForEachMemberByIdWhoseMissionIsThere(int[] members, int[] shown)
    {
        CharacterManager.Set(new Character { list = [.. members.Select(id => new Character.List { id = id })] });
        var screen = Screen<MissionScreenToCharaUI>(5, out _);
        screen.tab_id = 4;
        screen.SetSelectTab();

        // A hidden tab counts as 0 whatever mission_Id it still carries.
        Assert.Equal(shown, Tabs(screen).Select(tab => tab.SceneObject.ActiveSelf ? tab.mission_Id : 0));
    }

    /// <summary>
    /// Builds a screen with tabCount tabs under one row object, which is handed out so that a test
    /// can check where copies are placed.
    /// </summary>
    private static T Screen<T>(int tabCount, out SceneObject row) where T : MissionSelectScreenUIBase
    {
        var screen = new SceneObject("Screen").AddComponent<T>();
        row = new SceneObject("Selector");
        row.Transform.SetParent(screen.Transform);
        var tabs = new MissionSelectItemUI[tabCount];
        for (var i = 0; i < tabCount; i++)
        {
            tabs[i] = new SceneObject($"Tab{i}").AddComponent<MissionSelectItemUI>();
            tabs[i].Transform.SetParent(row.Transform);
        }

        var data = new MissionDataController();
        // These ids match the missions in MasterJson, so the player has every mission that the
        // master data names.
        Mission.List[] missions = [.. new[] { 301, 302, 303, 304, 305, 401, 403, 407 }.Select(id => new Mission.List { mission_id = id })];
        data.Set(new Mission { list = missions }, default, false);
        typeof(MissionSelectScreenUIBase).GetField("missionSelectTab", Hidden)!.SetValue(screen, tabs);
        typeof(MissionScreenUIBase).GetField("missionData", Hidden)!.SetValue(screen, data);
        // Runs only after the tabs and the data are in their fields, so that the screen does not
        // start without them.
        Step();
        return screen;
    }

    /// <summary>
    /// An array cannot grow, so a longer row means a new array in the field: read it again after
    /// each set-up.
    /// </summary>
    private static MissionSelectItemUI[] Tabs(MissionSelectScreenUIBase screen) =>
        (MissionSelectItemUI[])typeof(MissionSelectScreenUIBase).GetField("missionSelectTab", Hidden)!.GetValue(screen)!;

    private static List<Routine?> WaitingStates(MissionSelectScreenUIBase screen) =>
        (List<Routine?>)typeof(MissionSelectScreenUIBase).GetField("coTabOn", Hidden)!.GetValue(screen)!;
}
