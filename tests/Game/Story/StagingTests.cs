/*
 * Checks separate rules for staging a story: call names by bond, the cutting and restyling of
 * lines, character tints and places, and which effects the script waits for. Most tests put a
 * table of inputs to one static method. Those for character commands use Run, which builds a fresh
 * Main, starts one command and gives back the character records it left.
 */
using System.Text;
using Hexmoor.Engine;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Data;
using MIRLAK.Network;
using Effects = MIRLAK.Adv.Direction.Manager;

namespace Hexmoor.Game.Tests;

public sealed class StagingTests : EngineTest
{
    /// <summary>
    /// A name holds from its own number of points upwards: for 3, A from 0 and B from 500, so 499
    /// is still A. Points below the first step, such as -1, give the first name too.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "A")]
    [InlineData(3, 499, "A")]
    [InlineData(3, 500, "B")]
    [InlineData(5, 0, "Early")]
    [InlineData(5, 9000, "Late")]
    [InlineData(6, 0, "")]
    [InlineData(7, 0, "")]
    public void ACallNameFollowsTheBond(int charaNo, int points, string name)
    {
        // Rows hold a number and then pairs of points and name. Character 5 has two rows in
        // falling order, which must be merged and sorted; the written \n in its name is dropped,
        // as is the carriage return. The 900 without a name is ignored, and 6, whose points are no
        // number, gets no name.
        CallName.Read(new TextAsset(Encoding.UTF8.GetBytes("no\tfrom\n3\t0\tA\t500\tB\t900\n5\t300\tLa\\nte\n5\t0\tEarly\r\n6\tx\tNever\n")));
        Assert.Equal(name, CallName.Get(charaNo, points));
        // The table is static and would otherwise stay for later tests.
        CallName.Clear();
    }

    /// <summary>
    /// The cut is at U+001F, and a written \n right after it goes with it. An empty piece between
    /// two separators is kept, but an empty line gives no piece at all.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("A\u001F\\nB", new[] { "A", "B" })]
    [InlineData("A\u001F\u001FB", new[] { "A", "", "B" })]
    public void ALineIsCutAtItsSeparators(string line, string[] pieces) => Assert.Equal(pieces, Message.SplitMessage(line));

    /// <summary>
    /// The ASCII parentheses must enclose the whole line, so "(Hm) no." is no thought. Full-width
    /// ones do not count even in Japanese, and Korean takes neither. A line that is no thought
    /// keeps both its text and the frame passed in, here Shout.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.English, "(Hm.)", "(<i>Hm.</i>)", FrameType.Psychological)]
    [InlineData(LanguageId.English, "(Hm) no.", "(Hm) no.", FrameType.Shout)]
    [InlineData(LanguageId.Korean, "(Hm.)", "(Hm.)", FrameType.Shout)]
    [InlineData(LanguageId.Japanese, "(見られている気がする……)", "(<i>見られている気がする……</i>)", FrameType.Psychological)]
    [InlineData(LanguageId.Japanese, "（覚えていませんね。）", "（覚えていませんね。）", FrameType.Shout)]
    [InlineData(LanguageId.Japanese, "(Hm.)", "(<i>Hm.</i>)", FrameType.Psychological)]
    [InlineData(LanguageId.English, "（Hm.）", "（Hm.）", FrameType.Shout)]
    public void ALineInParenthesesIsAThought(LanguageId language, string line, string shown, FrameType expected)
    {
        SaveData.Instance.userData.LanguageId = language;
        var frame = FrameType.Shout;
        Assert.Equal((shown, expected), (Message.ChangePsychological(line, ref frame), frame));
    }

    /// <summary>
    /// Each channel moves from 255 towards the colour by the strength in percent: 0000FF at 80
    /// leaves red and green at 255 × 0.2 = 51, which is hex 33. A strength of 150 gives no more
    /// than the full colour, and the short colour with an empty strength comes out black.
    /// </summary>
    [Theory]
    [InlineData("FF0000", "150", "FF0000")]
    [InlineData("FF0000", "0", "FFFFFF")]
    [InlineData("0000FF", "80", "3333FF")]
    [InlineData("F00", "", "000000")]
    public void ATintBlendsFromWhite(string colour, string strength, string tint)
    {
        var record = Run("chara_color", "3", colour, strength).Get("3")!;
        Assert.Equal((3, tint, 1f), (record.charaNo, record.color.ToHex(), record.color.A));
    }

    /// <summary>
    /// True means that the one standing may stay. A newcomer to the same place or to either middle
    /// place sends it off, and one standing in the middle makes way for any side.
    /// </summary>
    [Theory]
    [InlineData(CharaDisplayPos.Left, CharaDisplayPos.Right, true)]
    [InlineData(CharaDisplayPos.Right, CharaDisplayPos.Left, true)]
    [InlineData(CharaDisplayPos.Right, CharaDisplayPos.Right, false)]
    [InlineData(CharaDisplayPos.Left, CharaDisplayPos.Center, false)]
    [InlineData(CharaDisplayPos.Center, CharaDisplayPos.Right, false)]
    [InlineData(CharaDisplayPos.CenterSmall, CharaDisplayPos.Left, false)]
    [InlineData(CharaDisplayPos.Right, CharaDisplayPos.CenterSmall, false)]
    [InlineData(CharaDisplayPos.Left, CharaDisplayPos.Invalid, true)]
    public void TheSidesShareTheStageAndTheMiddleStandsAlone(CharaDisplayPos standing, CharaDisplayPos coming, bool stays) =>
        Assert.Equal(stays, MIRLAK.Adv.CharacterManager.CanShareStage(standing, coming));

    /// <summary>
    /// Unlike chara_color, which makes a record for a character not yet placed, these must leave
    /// none behind.
    /// </summary>
    [Theory]
    [InlineData("chara_on")]
    [InlineData("chara_face")]
    [InlineData("chara_motion")]
    [InlineData("chara_off")]
    public void ACommandForAnUnplacedCharacterIsPassedOver(string commandName) => Assert.Empty(Run(commandName, "3").All);

    /// <summary>
    /// GetValues lists the members by rising number, so the expected list is in that order. A new
    /// effect that IsOneShot accepts has to be added here.
    /// </summary>
    [Fact]
    public void TheScriptWaitsOnlyForEffectsThatEnd() => Assert.Equal(
        [1, 2, 3, 4, 5, 6, 7, 8, 22, 23, 24, 25, 26, 28, 30, 38, 39, 42, 43, 44, 45, 46, 47, 49],
        Enum.GetValues<DirectionId>().Where(Effects.IsOneShot).Cast<int>());

    private static MIRLAK.Adv.Data.Character Run(string commandName, params string[] args)
    {
        var main = new Main();
        main.Init(new PlaySetting { charaManager = new SceneObject("Characters").AddComponent<MIRLAK.Adv.CharacterManager>() });
        var command = CommandList.CreateInstance(commandName)!;
        command.Init(main);
        command.SetCommand(new Command { commandName = commandName, args = args });
        // One step runs the command up to its first yield; what it would do later is not seen by
        // these tests.
        command.Exec().MoveNext();
        return main.ChapterData.character;
    }
}
