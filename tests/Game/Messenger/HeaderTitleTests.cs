/*
 * Lays out a chat header from a small template and checks how a long room name is shortened to fit
 * the title label.
 */
using MIRLAK.Adv.Data;
using SNS;

namespace Hexmoor.Game.Tests.Messenger;

public sealed class HeaderTitleTests : EngineTest
{
    /// <summary>
    /// Runs once, before the first test instantiates the template. The label's width and font size
    /// decide where the names below are cut.
    /// </summary>
    static HeaderTitleTests() => Templates.Add("""
        <Library>
          <Template path="Test/SnsHeader" view="SNS.HeaderViewController" size="800,100">
            <Node field="title" view="Common.Header.TitleBase" size="800,100">
              <Label field="textTitle" size="104,40" fontSize="20"/>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// The count is the others plus one: 3 others show (4). With a single other there is no count,
    /// so the cut name keeps four characters instead of two.
    /// </summary>
    [Theory]
    [InlineData("あいう", 3, "あいう(4)")]
    [InlineData("あいうえおかき", 3, "あい...(4)")]
    [InlineData("あいうえおかき", 1, "あいうえ...")]
    public void ALongRoomNameIsCutSoThatTheMemberCountStaysBehindIt(string name, int others, string shown)
    {
        var header = Templates.Instantiate<HeaderViewController>("Test/SnsHeader");
        var room = new Sns { headerName = name };
        for (var chara = 1; chara <= others; chara++)
        {
            room.SetUser(chara, "", default);
        }

        header.SetTalk(room, null, bIn: false, isInviteRoom: false);

        Assert.Equal(shown, header.GetComponentInChildren<MIRLAK.Common.Header.TitleBase>()!.TextTitle!.Text);
    }
}
