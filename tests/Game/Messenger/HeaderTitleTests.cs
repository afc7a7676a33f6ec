using MIRLAK.Adv.Data;
using MIRLAK.Data;
using MIRLAK.Network;
using SNS;

namespace Hexmoor.Game.Tests.Messenger;

public sealed class HeaderTitleTests : EngineTest
{
    static HeaderTitleTests() => Templates.Add("""
        <Library>
          <Template path="Test/SnsHeader" view="SNS.HeaderViewController" size="800,100">
            <Node field="title" view="Common.Header.TitleBase" size="800,100">
              <Label field="textTitle" size="104,40" fontSize="20"/>
            </Node>
          </Template>
        </Library>
        """);

    [Theory]
    [InlineData("あいう", 3, "あいう(4)", LanguageId.Japanese)]
    [InlineData("あいうえおかき", 3, "あい...(4)", LanguageId.Japanese)]
    [InlineData("あいうえおかき", 1, "あいうえ...", LanguageId.Japanese)]
    [InlineData("Lamps", 3, "Lamps (4)", LanguageId.English)]
    public void ALongRoomNameIsCutSoThatTheMemberCountStaysBehindIt(string name, int others, string shown, LanguageId language)
    {
        SaveData.Instance.userData.LanguageId = language;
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
