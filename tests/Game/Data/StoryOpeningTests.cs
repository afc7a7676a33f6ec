/*
 * Runs the request that opens a card's story against a scripted server and checks what the answer
 * does to the story and the screen. The test queues a verdict, starts OpenOnServer as a routine on
 * a host object and waits for its end before looking at anything. A yes sets is_get; a refusal
 * leaves it at 0 and opens one dialog.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Data;

/// <summary>Opening a card's story on the server: only the server's yes marks it obtained.</summary>
public sealed class StoryOpeningTests : NetworkTest
{
    public StoryOpeningTests()
    {
        SignIn();
    }

    public override void Dispose()
    {
        // The refusal leaves its dialog open, and the list of dialogs is static, so it would be
        // counted in the next test.
        ModalManager.RemoveAllModalObjects();
        base.Dispose();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-99, 0)]
    public void TheStoryIsObtainedOnlyWhenTheServerOpensIt_AndARefusalSaysSoWithTheOverlayDown(int verdict, int obtained)
    {
        var story = new CardStory.List.Story { scenario_id = 70012 };
        // The answer has to be ready before the routine sends its request.
        Server.Answer(Verdict(verdict));

        var host = new SceneObject("Host").AddComponent<BehaviourBase>();
        var opening = host.StartRoutine(SceneCardStory.OpenOnServer(story));
        Until(() => opening is null or { IsDone: true });
        TakeErrors();

        Assert.Equal("70012", Server.Calls[^1]["scenario_id"]);
        Assert.Equal(obtained, story.is_get);
        Assert.Equal(obtained == 0 ? 1 : 0, ModalManager.ObjectList.Count);
        if (obtained == 0)
        {
            // The loading overlay must be gone, or it would lie over the dialog.
            Assert.False(LoadingManager.IsViewSimple);
        }
    }
}
