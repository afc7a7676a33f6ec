/*
 * Checks how a part code splits into numbers: with ten digits, the first is the mode, the next
 * three the quest and the next three the chapter, so 2120003001 gives 2, 120 and 3. Shorter codes
 * follow their own rows.
 */
using static MIRLAK.SceneQuest.SceneQuest.SceneOption;

namespace Hexmoor.Game.Tests.Records;

public class PartCodeTests
{
    [Theory]
    [InlineData("1001012019", 1, "001", 12)]
    [InlineData("2120003001", 2, "120", 3)]
    [InlineData("21004001", 2, "000", 4)]
    [InlineData("100100700", 0, "100", 100)]
    [InlineData("1001020008", 1, "001", 20)]
    [InlineData("7", -1, "000", -1)]
    [InlineData("", 0, "000", 0)]
    public void A_code_names_its_map_quest_and_chapter(string code, int mode, string quest, int chapter)
    {
        Assert.Equal(mode, GetNumFromPartCode(code, GetQuestType.MODE_TYPE));
        Assert.Equal(quest, GetNumFromPartCode_QuestCode(code));
        Assert.Equal(chapter, GetNumFromPartCode(code, GetQuestType.CHAPTER_NUM));
    }
}
