/*
 * Checks how a stage character shows sleep and poison according to the character its card belongs
 * to. The constructor fields the player's team, then Character rewrites that card's character id
 * in the shared master data and wires a component with hidden effect objects, so whatever is
 * active afterwards was switched on by the calls under test.
 */
using MIRLAK.Network;
using MIRLAK.SceneBattle.Character;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class StageCharacterTests : BattleTest
{
    public StageCharacterTests()
    {
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
    }

    /// <summary>The eyes that sleep closes are drawn for the performer's face: the house's extras share one, and character 10 has its own.</summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(10, 1, true)]
    [InlineData(908, 2, false)]
    [InlineData(914, 2, false)]
    [InlineData(915, 0, true)]
    public void SleepClosesTheEyesOfTheFaceThatTheCardWears_AndPoisonSickensAllButTheExtras(int charaId, int mask, bool looksSick)
    {
        var chara = Character(charaId);

        chara.Sleep(true);
        chara.Poison(true);

        // Compares all three masks at once, so a second mask left open fails too. Ids 908 and 914
        // use mask 2 without the sick look, while 915 is already back to mask 0 with it.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == mask)], chara.eyeMask.Select(eye => eye.ActiveSelf));
        Assert.Equal((true, looksSick), (chara.isSleep, chara.poisonEffectSick!.ActiveSelf));

        chara.StopState();
        Assert.All(chara.eyeMask, eye => Assert.False(eye.ActiveSelf));
        Assert.False(chara.isSleep || chara.poisonEffect!.ActiveSelf);
    }

    /// <summary>A character of the middle slot whose card is worn by this character id.</summary>
    private static CharacterControl Character(int charaId)
    {
        // Changes the master row in place, so the team must already use PlayerCard and the id must
        // be set before Sleep or Poison picks a face.
        ResponseCache.MetaGetData!.master_chara_card.list!.First(row => row.card_id == PlayerCard).chara_id = charaId;
        var chara = new SceneObject("Chara").AddComponent<CharacterControl>();
        chara.eyeMask = [.. Enumerable.Range(0, 3).Select(i => Hidden($"Eye{i}"))];
        (chara.poisonEffect, chara.poisonEffectSick) = (Hidden("Poison"), Hidden("Sick"));
        (chara.isPlayer, chara.posId) = (true, 0);
        return chara;
    }

    private static SceneObject Hidden(string name)
    {
        var item = new SceneObject(name);
        item.SetActive(false);
        return item;
    }
}
