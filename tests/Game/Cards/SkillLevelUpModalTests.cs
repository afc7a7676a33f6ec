/*
 * Runs the skill raise dialog on a minimal template and checks what it passes to its confirmation
 * callback and how its buttons react. The constructor sets up a card of rarity 4 with a passive
 * skill at level 1 of 10, twenty items and a price of three items a level. Init must come before
 * Set, which takes the card and the callback. After that, Plus and Max move the target level and
 * BtnProc asks for the raise.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

public sealed class SkillLevelUpModalTests : EngineTest
{
    private const int Card = 1;
    private const int SkillItem = 605;
    private const int Skill = 7;

    /// <summary>
    /// Nodes are bound to the dialog by field name, and the tests find them again by the same
    /// names.
    /// </summary>
    static SkillLevelUpModalTests() => Templates.Add("""
        <Template path="Test/SkillLevelUp" view="ContactsSkillLevelUpModal" size="800,600">
          <Label field="costItemNum"/>
          <Shape field="btn" with="PushButton" size="40,40"/>
          <Node field="btnDisable"/>
          <Node field="btnPlusDisable"/>
          <Node field="btnMAXDisable"/>
        </Template>
        """);

    public SkillLevelUpModalTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 4, passive_skill = [new() { id = Skill, title = "Encore" }] }];
        // The ten rows make level 10 the highest, which is where Max ends.
        master.master_passive_skill.list = [.. Enumerable.Range(1, 10).Select(level => new MasterPassiveSkill.List { passive_skill_id = Skill, level = level })];
        master.master_item.list = [new() { item_id = SkillItem }];
        // Rarity 4 has to match the card's, as it selects both this item and the price setting
        // stored below.
        master.master_skill_lv_up_item.list = [new() { item_id = SkillItem, rarity = 4, is_anime = 0 }];
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        ServerSettingManager.Reset();
        CardDataManager.SetCard(new CharaCard { list = [new() { card_id = Card, passive_skill = [new() { lv = 1 }] }] });
        ItemDataManager.Set(new Item { list = [new() { id = SkillItem, free_count = 20 }] });
        ServerSettingManager.Set(new() { list = [new() { id = (int)ServerSettingType.SkillLvItemCostSSR, value = 3 }] });
    }

    /// <summary>
    /// These stores are static, so each is emptied again to keep the card, items and price out of
    /// other tests.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        ServerSettingManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheConfirmationIsToldWhatTheRaiseSpendsNotWhatThePlayerHolds()
    {
        var asked = new List<(int from, int to, int item, int use)>();
        var modal = Templates.Instantiate<ContactsSkillLevelUpModal>("Test/SkillLevelUp");
        modal.Init(null, null!);
        modal.Set(Card, true, (_, _, from, to, item, use) => asked.Add((from, to, item, use)), null, null);

        // The first target is one above the skill, so going from 1 to 2 costs 3. Two taps on Plus
        // make it 4, and three levels cost 9, well below the 20 held.
        modal.BtnProc();
        modal.Plus();
        modal.Plus();
        modal.BtnProc();

        Assert.Equal([(1, 2, SkillItem, 3), (1, 4, SkillItem, 9)], asked);
        Assert.Equal("9", modal.SceneObject.Transform.Find("costItemNum")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// With no items left the target still moves up to the highest level and Raise still takes a tap, which answers with the
    /// shortage; only the cost turns red.
    /// </summary>
    [Fact]
    public void WithoutItemsTheButtonsFollowOnlyTheLevelsAndRaiseAsksForNothing()
    {
        // Replaces the twenty items from the constructor; it must precede Set, which draws the
        // cost.
        ItemDataManager.Set(new Item { list = [new() { id = SkillItem, free_count = 0 }] });
        var asked = 0;
        var modal = Templates.Instantiate<ContactsSkillLevelUpModal>("Test/SkillLevelUp");
        modal.Init(null, null!);
        modal.Set(Card, true, (_, _, _, _, _, _) => asked++, null, null);
        var find = modal.SceneObject.Transform;

        Assert.Equal((false, false, false, true),
            (find.Find("btnPlusDisable")!.SceneObject.ActiveSelf, find.Find("btnMAXDisable")!.SceneObject.ActiveSelf,
             find.Find("btnDisable")!.SceneObject.ActiveSelf, find.Find("btn")!.GetComponent<PushButton>()!.Interactable));
        // The colour is a tag inside the label's text, so the text is searched rather than
        // compared whole.
        Assert.Contains("#ff0000", find.Find("costItemNum")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);

        modal.BtnProc();
        modal.Max();

        Assert.Equal(0, asked);
        // Max has reached level 10, so Plus and Max are now disabled, while Raise stays enabled
        // despite the shortage.
        Assert.Equal((true, true, false),
            (find.Find("btnPlusDisable")!.SceneObject.ActiveSelf, find.Find("btnMAXDisable")!.SceneObject.ActiveSelf,
             find.Find("btnDisable")!.SceneObject.ActiveSelf));
    }
}
