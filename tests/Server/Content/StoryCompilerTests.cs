/*
 * Compiles one small story at a time in a scratch folder and checks either the single error it
 * gives or the commands that land in its bundle. Build writes a cast of one, two motions and the
 * story, then runs the content build with its input, output and cache all in that folder. xUnit
 * makes a new instance for each case, so no case meets another's files.
 */
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Adv;

namespace Hexmoor.Server.Tests;

public sealed class StoryCompilerTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("wait 1\njump nowhere", "3: There is no label 'nowhere'")]
    [InlineData("label a\nlabel a", "3: The label 'a' is already at")]
    [InlineData("choose\n  * A // あ\n    end\n  * B // い\n    end\nwait 1\nwait 2", "7: No reader can reach")]
    [InlineData("bg attic", "2: Nothing makes the bundle adv/bg/attic")]
    [InlineData("item_on Story/key", "2: Nothing makes served:General_img/Story/key.png")]
    [InlineData("play_bgm bgm999", "2: Nothing makes served:sound/BGM/bgm999")]
    [InlineData("Mei: Only English.", "2: Write both languages")]
    [InlineData("Meg: Hello. // やあ。", "2: Nobody in the troupe is called 'Meg'")]
    [InlineData("Mei smirk: Hello. // やあ。", "2: 'smirk' is no place, pose or manner")]
    [InlineData("direction Drizzle", "2: 'Drizzle' is none of None, FadeIn")]
    [InlineData("wait", "2: 'seconds' is missing")]
    [InlineData("if brave\n  wait 1", "2: No story sets 'brave'")]
    [InlineData("set a\nchoose\n  * [if a] A // あ", "4: The last choice shows the list")]
    [InlineData("wait 1\n  wait 2", "3: Only 'if'")]
    [InlineData("exec_script tale", "2: tale runs scripts itself")]
    public void AFaultIsReportedWithItsLine(string body, string error) =>
        Assert.StartsWith($"content/tale.story:{error}", Assert.Single(Build(body).Errors));

    [Fact]
    public void LinesAndCommandsFillTheirSlots()
    {
        Assert.Empty(Build("""
            Mei left smile/nod shout !Note: Mail me@home, {name}. | Now.
                // {name}、| 今。
            Mei: (Hm.) // (ふむ。)
            direction FadeOut wait=false 2 place=right
            sns_start "Wings // 袖"
            You: Yes. // はい。
            """).Errors);

        var bundle = Bundle.FromFile(Directory.GetFiles(folder["out/served/bundles"], "tale*", SearchOption.AllDirectories).Single())!;
        // A story writes English first, but a command holds Japanese first with "@" between, so an
        // "@" inside the text is doubled. In direction, wait=false takes the second slot, the bare
        // 2 the third and place=right the seventh, with empty slots between. Trailing commas are
        // trimmed, so empty slots at the end go uncompared.
        Assert.Equal(
        [
            "0,label", "1,chara_pos,3,1", "2,chara_pos,3,0", "3,chara_motion,3,smile/nod",
            "4,text,3,,メイ@Mei,オナマエ、<br>今。@Mail me@@home, オナマエ.<br>Now.,2,VO003_tale_001",
            "5,chara_effect,3,9", "6,chara_motion,3,smile", "7,text,3,,メイ@Mei,(ふむ。)@(Hm.),1",
            "8,direction,2,false,2,,,,2", "9,sns_start,袖@Wings", "10,sns_text,0,,オナマエ@オナマエ,はい。@Yes.",
        ],
        bundle.Load<ScriptData>("tale")!.commands.Select(cmd => cmd.ToString().Split(", cond=")[0].TrimEnd(',')));
    }

    private BuildResult Build(string body)
    {
        // The 3 under "no" is what the commands call Mei by, and it returns in the voice name
        // VO003_tale_001.
        folder.Write("content/cast/cast.master", "[master_character]\ncharacter_id | no | title\n3 | 3 | Mei // メイ");
        folder.Write("content/cast/motions.xml", "<Motions><Motion name='smile'/><Motion name='nod'/></Motions>");
        folder.Write("content/tale.story", "story 1\n" + body);
        return ContentBuild.Run(new BuildOptions(folder["content"], folder["out"]) { CacheFolder = folder["cache"], Log = TextWriter.Null });
    }
}
