using MIRLAK.Adv.Data;
using MIRLAK.Chat.Room;

namespace Hexmoor.Game.Tests.Messenger;

public sealed class TalkViewFormTests : EngineTest
{
    static TalkViewFormTests() => Templates.Add("""
        <Library>
          <Template path="Test/ChatRoom" with="Canvas"><Use template="Chat/Room"/></Template>
        </Library>
        """);

    // The log rises with the reply form by as much as the form would hide of it, so that its last line stays in sight over the form: in a
    // short chat, in one whose lines nearly fill the log (which lost up to half the form's height under it), and in a long one.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(30)]
    public void TheLastLineStaysOverTheRisenForm(int lines)
    {
        var room = Templates.Instantiate("Test/ChatRoom");
        var talk = room.GetComponentInChildren<TalkViewController>(includeInactive: true)!;
        UIBase.SetActive(talk, true);
        talk.Init(new Sns(), () => null);
        for (var id = 1; id <= lines; id++)
        {
            talk.StartRoutine(talk.AddStageDirection(id, $"Line {id}", bRestore: false));
            Steps(30);
        }

        var log = talk.GetComponentInChildren<ScrollView>()!;
        var panel = talk.InputForm!.AnimatedPart!;
        var last = (RectTransform)talk.Items[^1].SceneObject.Transform;
        float Bottom() => last.BoundsIn(talk.Transform).YMin;
        var before = Bottom();

        talk.StartRoutine(talk.StartSelect());
        Steps(60);

        var formTop = panel.BoundsIn(talk.Transform).YMax;
        Assert.True(Bottom() >= formTop - 0.5f, $"The last line ends at {Bottom()}, under the form's top at {formTop}.");
        Assert.True(Bottom() <= log.Viewport.BoundsIn(talk.Transform).YMax, "The last line went out of the log.");

        // Where the form hides nothing, the log stays where it was.
        if (before >= formTop)
        {
            Assert.Equal(before, Bottom(), 0.5);
        }

        // Folded again, the form takes the log back down with it.
        talk.StartRoutine(talk.EndSelect(bImmediate: false));
        Steps(60);
        Assert.Equal(before, Bottom(), 0.5);
    }

    // A chat whose log was hidden as the room opened, as under a shop opened from the header while the chat loaded, comes back with its
    // log in sight rather than left faded out; one that shows fades in as before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogShowsOnceTheRoomOpens(bool hiddenAsItOpens)
    {
        var root = Templates.Instantiate("Test/ChatRoom");
        var room = root.GetComponentInChildren<Room>(includeInactive: true)!;
        var talk = room.TalkVC!;
        UIBase.SetActive(room, true);
        UIBase.SetActive(talk, true);
        talk.CanvasGroup!.Alpha = 0;
        UIBase.SetActive(room, !hiddenAsItOpens);

        // Up to the room's way in, which the messenger's own flow plays.
        room.Open().MoveNext();
        UIBase.SetActive(room, true);
        Steps(30);

        Assert.Equal(1, talk.CanvasGroup.Alpha, 3);
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step(1 / 60f);
        }
    }
}
