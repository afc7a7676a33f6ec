/*
 * Exercises the debug menu with a node tree written out below, so that its controls exist without
 * a real scene. Stored preferences go in first, then Show builds the view and Initialize fills the
 * controls, whose values, texts and visibility the tests read back.
 */
using Hexmoor.Game.Tests.Foundation;
using RhythmGame.DebugUI;

namespace Hexmoor.Game.Tests.Debug;

public sealed class DebugMenuTests : FrameworkTest
{
    /// <summary>
    /// Each field attribute names the member that a node fills. The node with repeat="3" gives
    /// dropDownOptionCharas its three entries.
    /// </summary>
    private const string Menu = """
        <Node view="RhythmGame.DebugUI.DebugMenuUI">
          <Node repeat="3" field="dropDownOptionCharas" view="RhythmGame.DebugUI.DropDownSet"><Label field="text"/><DropDown field="dropdown"/></Node>
          <Node field="dropdownOptionBossType" view="RhythmGame.DebugUI.DropDownSet"><Label field="text"/><DropDown field="dropdown"/></Node>
          <Node field="dropdownOptionBossSin" view="RhythmGame.DebugUI.DropDownSet"><Label field="text"/><DropDown field="dropdown"/></Node>
          <Node field="optionPlayerHp" view="RhythmGame.DebugUI.DebugSliderOptionItem"><Label field="textDescription"/><Slider field="slider"/></Node>
          <Node field="optionNotesSpeed" view="RhythmGame.DebugUI.DebugSliderOptionItem"><Label field="textDescription"/><Slider field="slider"/></Node>
          <Label field="textDuplicateCharaSettings"/>
          <Button field="buttonStart"/>
        </Node>
        """;

    [Fact]
    public void StoredValuesAreClampedToTheControls_WhileTheStoreKeepsThemAsTheyStand()
    {
        // All three stored values lie outside their controls: 0 is below the least health of 1, 9
        // above the greatest speed of 3, and 7 past the last boss type.
        Preferences.SetInt(DebugMenuUI.SavedOptionPlayerHpKey, 0);
        Preferences.SetFloat(DebugMenuUI.SavedOptionNotesSpeedKey, 9);
        Preferences.SetInt(DebugMenuUI.SavedOptionBossTypeKey, 7);
        var menu = Show<DebugMenuUI>(Menu);
        var lives = new List<int>();

        menu.Initialize(null, null, null, null, null, null, null, null, lives.Add, null, null);

        Assert.Equal(1, menu.optionPlayerHp!.CurrentValue);
        Assert.Equal(3, menu.optionNotesSpeed!.CurrentValue);
        // Indexing from the end fails on an empty list, so this also shows that Initialize
        // reported the health, already raised to 1.
        Assert.Equal(1, lives[^1]);
        Assert.Equal(0, Preferences.GetInt(DebugMenuUI.SavedOptionPlayerHpKey));
        Assert.Equal("大ボス", menu.dropdownOptionBossType!.GetCurrentText());
        Assert.True(menu.dropdownOptionBossSin!.SceneObject.ActiveSelf);
        Assert.Equal("プレイヤーの最大体力:1", menu.optionPlayerHp.textDescription!.Text);
    }

    [Fact]
    public void LookupsOutsideTheirControlsGiveNothing_AndTheBossTypePicksItsTable()
    {
        var menu = Show<DebugMenuUI>(Menu);
        menu.Initialize(null, null, null, null, null, null, null, null, null, null, null);

        // Three character drop-downs have the indexes 0 to 2, so 3 and -1 lie just outside at
        // either end.
        Assert.Equal(0, menu.GetSelectCharacter(3));
        Assert.Equal(0, menu.GetSelectCharacter(-1));
        Assert.Equal(0, menu.GetSelectSkill(0));
        Assert.Same(menu.sinCharaDic, menu.GetBossSinDic("大ボス"));
        Assert.Same(menu.sinDic, menu.GetBossSinDic("中ボス"));
        // An unknown boss type falls back to the same table as 中ボス.
        Assert.Same(menu.sinDic, menu.GetBossSinDic("unknown"));
        Assert.False(menu.dropdownOptionBossSin!.SceneObject.ActiveSelf);
    }
}
