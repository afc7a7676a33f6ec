using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using RoomDate;

namespace Hexmoor.Server.Tests;

public sealed class RoomScriptCompilerTests : IDisposable
{
    private const string Line = "text | 2 | | イゾルデ@Isolde | はい。@Yes.";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("chara_dance | 2", "2: 'chara_dance' is no room-date command")]
    [InlineData("wait | 1 | 2 | 3 | 4 | 5 | 6 | 7 | 8", "2: A line has at most 7")]
    [InlineData("jump | nowhere", "2: There is no label 'nowhere'")]
    [InlineData("if | $a | 1 | 1\nwait | 1", "2: 'if' has no 'endif'")]
    [InlineData("endif", "2: 'endif' has no 'if'")]
    [InlineData("end_sel", "2: 'end_sel' stands outside a choice")]
    [InlineData("start_sel_text\nsel_text | a | A@A\nsel_label | a", "2: The choice has no 'end_sel'")]
    [InlineData("start_sel_time", "2: Room dates have no timed choices")]
    [InlineData(Line + "\n" + Line + "\nwait_tap", "2: Follow a line with")]
    [InlineData("start_sel_stamp\nsel_stamp | a | s1\nsel_label | a\nend_sel", "2: Stamp choices belong in calls")]
    [InlineData("start_sel_text\nsel_text | a | A\nsel_text | b | B\nsel_text | c | C\nsel_text | d | D\nsel_label | a\nend_sel", "2: A choice offers from 1 to 3")]
    [InlineData("start_sel_text\nsel_text | a | A\nif | $x | 0 | 0\nsel_label | a\nendif\nend_sel", "3: The last option opens the choice")]
    [InlineData("start_sel_text\nsel_text | a | A\nsel_text | b | B\nsel_label | a\nend_sel", "4: The option 'b' has no 'sel_label | b'")]
    [InlineData("start_sel_text | true\nsel_text | a | A\nsel_condition | I1 | 50\nsel_text | b | B\nsel_label | a\nsel_label | b\nend_sel", "5: A choice that wants every option")]
    [InlineData("set_chara_bond | C1 | 20", "2: Write the character's number")]
    [InlineData("exec_script | missing", "2: There is no room-date script 'missing'")]
    [InlineData("play_bgm | bgm999", "2: Nothing makes")]
    [InlineData("text | C1 | | あ@A | い@B | 0 | *\nwait_tap", "2: Only a character with a number")]
    public void AFaultIsReportedWithItsLine(string body, string error) =>
        Assert.StartsWith($"content/rd_test.roomscript:{error}", Assert.Single(Build("scenario 1100001", body).Errors));

    [Fact]
    public void ACallNamesTheCharacterOfEachDirectionAndMayOfferStamps()
    {
        Assert.StartsWith(
            "content/rd_test.roomscript:2: In a call a direction names",
            Assert.Single(Build("scenario 1100001 call", "direction | 14 | false").Errors));
        // The seventh argument, 2, names the character that the build above lacks, and the
        // header's 'call' admits the stamp choice that a plain scenario refuses.
        Assert.Empty(Build("scenario 1100001 call", "direction | 14 | false | | | | | 2\nstart_sel_stamp\nsel_stamp | a | s1\nsel_label | a\nend_sel").Errors);
    }

    [Fact]
    public void JumpsChoicesAndCheckPointsAreWorkedOut()
    {
        var result = Build("scenario 1100001", """
            if | $a | 1 | 1
            wait | 1
            else
            wait | 2
            endif
            start_sel_text
            sel_text | a | あ@A
            sel_condition | I1 | 50
            sel_text | b | い@B
            sel_label | a
            set_chara_bond | 2 | 20
            sel_label | b
            end_sel
            """);
        Assert.Empty(result.Errors);

        var script = Load("rd_test");
        // The second comma-separated part of a command's text is its name.
        string Of(int id) => script.GetById(id)!.ToString().Split(',', 3)[1];
        Assert.Equal(["if", "else", "start_sel_text", "sel_label", "sel_label", "end_sel"], [Of(1), Of(3), Of(6), Of(10), Of(12), Of(13)]);
        // A branch jumps by command id: 'if' (1) to its 'else' (3), and 'else' to its 'endif' (5).
        Assert.Equal((3, 5), (script.GetById(1)!.jumpId, script.GetById(3)!.jumpId));
        Assert.Equal((1, 1), (script.GetById(6)!.choiceNumber, script.GetById(13)!.choiceNumber));
        // Both option labels point at the choice's 'end_sel', command 13.
        Assert.Equal((13, 13), (script.GetById(10)!.jumpId, script.GetById(12)!.jumpId));
        // Options and bonds are numbered apart, and these codes in the script match those of the
        // server's rows below.
        Assert.Equal(["choice1", "choice2", "bond1"], [script.GetById(7)!.Arg(5), script.GetById(9)!.Arg(5), script.GetById(11)!.Arg(5)]);

        var rows = Json.Read<CheckPoint[]>(File.ReadAllText(folder["out/server/English/story_check_point.json"]))!;
        // An id is the scenario's number followed by a three-digit count. The condition written
        // between the two options belongs to the one after it, so 'b' costs 50 and 'a' nothing.
        Assert.Equal(
            ["1100001001 choice1 gems=0", "1100001002 choice2 gems=50", "1100001003 bond1 bond=20 for 2"],
            rows.Select(row => row.kind == CheckPointKind.Bond ? $"{row.id} {row.code} bond={row.bond_points} for {row.character_id}" : $"{row.id} {row.code} gems={row.gems}"));
    }

    [Fact]
    public void TheScriptListsWhatItNeedsOnce()
    {
        Assert.Empty(Build("scenario none", """
            chara_on | 2
            chara_on | 2 | | alt
            prob | prop_teacup
            prob | prop_teacup | 1
            fx | fx_sparkle
            text | 2 | | イゾルデ@Isolde | はい。@Yes. | 0 | *
            wait_voice | 2
            """).Errors);

        var script = Load("rd_test");
        // A repeated need keeps the id of the command that first names it: the teacup is listed at
        // 3, not again at 4.
        Assert.Equal(
            ["AssetBundleProp model/prop/prop_teacup 3", "AssetBundle model/effect/fx_sparkle 5", "CueVoice VO002_rd_test_001 6"],
            script.AssetList.Select(asset => $"{asset.type} {asset.name} {asset.commandId}"));
        // The second 'chara_on' adds no entry though it gives 'alt'; the first one's empty file
        // name leaves the double space.
        Assert.Equal(["2  1"], script.CharaList.Select(chara => $"{chara.charaId} {chara.fileName} {chara.commandId}"));
    }

    private ScriptData Load(string code)
    {
        // Fails unless exactly one served file has the code in its name.
        var file = Directory.GetFiles(folder["out/served/bundles"], "*" + code + "*", SearchOption.AllDirectories).Single();
        return Bundle.FromFile(file)!.Load<ScriptData>(code)!;
    }

    private BuildResult Build(string header, string body)
    {
        folder.Write("content/rd_test.roomscript", header + "\n" + body);
        return ContentBuild.Run(new BuildOptions(folder["content"], folder["out"]) { CacheFolder = folder["cache"], Log = TextWriter.Null });
    }
}
