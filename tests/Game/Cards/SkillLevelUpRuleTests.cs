/*
 * Checks the static rules behind the skill raise dialogs with plain values, so no engine, template
 * or cache is needed. They cover the target level, the price of a level, the item that pays for it
 * and the texts that show the result.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

public sealed class SkillLevelUpRuleTests
{
    /// <summary>
    /// The target is held between the current level plus one and the maximum, and the maximum wins
    /// when they cross: at level 5 of 5 the lower bound would be 6, yet the answer is 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 5, 2)]
    [InlineData(1, 1, 5, 2)]
    [InlineData(0, 3, 5, 4)]
    [InlineData(9, 1, 5, 5)]
    [InlineData(6, 5, 5, 5)]
    public void TheTargetStaysBetweenOneAboveTheSkillAndItsHighestLevel(int asked, int now, int max, int target) =>
        Assert.Equal(target, ContactsSkillLevelUpModal.TargetLevel(asked, now, max));

    /// <summary>
    /// The flag matters only at rarity 5, where it picks 30 over 20. Rarities without a setting
    /// cost 0.
    /// </summary>
    [Theory]
    [InlineData(4, false, 3)]
    [InlineData(4, true, 3)]
    [InlineData(5, false, 20)]
    [InlineData(5, true, 30)]
    [InlineData(3, false, 0)]
    [InlineData(1, true, 0)]
    public void ItemsALevelComeFromTheSettingOfTheRarity(int rarity, bool urPlus, int items)
    {
        var settings = new Dictionary<ServerSettingType, int>
        {
            [ServerSettingType.SkillLvItemCostSSR] = 3,
            [ServerSettingType.SkillLvItemCostUR] = 20,
            [ServerSettingType.SkillLvItemCostURPuls] = 30,
        };
        Assert.Equal(items, ContactsSkillLevelUpModal.ItemsPerLevel(rarity, urPlus, type => settings.GetValueOrDefault(type)));
        Assert.Equal(0, ContactsSkillLevelUpModal.ItemsPerLevel(rarity, urPlus, _ => 0));
    }

    [Fact]
    public void TheTopCardsTakeTheItemOfTheirAnimatedFlag()
    {
        MasterSkillLvUpItem.List[] rows =
        [
            new() { item_id = 605, rarity = 4, is_anime = 0 },
            new() { item_id = 606, rarity = 5, is_anime = 0 },
            new() { item_id = 607, rarity = 5, is_anime = 1 },
        ];
        Assert.Equal(607, ContactsSkillLevelUpModal.CostItem(rows, 5, true));
        Assert.Equal(606, ContactsSkillLevelUpModal.CostItem(rows, 5, false));
        Assert.Equal(605, ContactsSkillLevelUpModal.CostItem(rows, 4, false));
        // No row has rarity 3, so there is no item to name and the answer is null.
        Assert.Null(ContactsSkillLevelUpModal.CostItem(rows, 3, false));
    }

    [Fact]
    public void OnlyTheValuesThatChangeAreMarkedInTheAfterText()
    {
        var now = new MasterPassiveSkill.List { long_info = "{0}|{1}|{2}|{3}", trigger_value = 25, effect_time = 4.5f, value = 30, probability = 100 };
        var next = new MasterPassiveSkill.List { long_info = "{0}|{1}|{2}|{3}", trigger_value = 25, effect_time = 5.5f, value = 35, probability = 100 };
        // The unchanged 25 and 100 stay plain. The changed time of 5.5 is written as 6, whereas
        // the unchanged 4.5 below keeps its fraction.
        Assert.Equal("25|<color=#FF00D7>6</color>|<color=#FF00D7>35</color>|100", ContactsSkillLevelUpModal.AfterText(now, next));
        next.effect_time = 4.5f;
        Assert.Equal("25|4.5|<color=#FF00D7>35</color>|100", ContactsSkillLevelUpModal.AfterText(now, next));
        // Without a next level there is nothing to compare, so the text is empty.
        Assert.Equal("", ContactsSkillLevelUpModal.AfterText(now, null));
    }

    [Fact]
    public void AGainedLevelOfTenReadsAsTheMaximumWhateverTheSkillsOwn()
    {
        Assert.Equal("9", ContactsLevelUpSkillModal.AfterText(9));
        // Only ten itself is special: a larger number is still written out, with a thousands
        // separator.
        Assert.Equal("1,234", ContactsLevelUpSkillModal.AfterText(1234));
        Assert.NotEqual("10", ContactsLevelUpSkillModal.AfterText(10));
    }
}
