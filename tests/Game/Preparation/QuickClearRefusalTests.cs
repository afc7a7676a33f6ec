/*
 * Runs a quick clear that the scripted server refuses with an OverPay status, then judges it by
 * two traces: input is enabled again and the part's play count is still 1.
 */
using EngineUtil;
using Hexmoor.Game.Tests.Network;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class QuickClearRefusalTests : NetworkTest
{
    [Fact]
    public void ARefusedQuickClearShowsNoResultAndGivesTheScreenBack()
    {
        new SceneObject().AddComponent<EventSystemInstance>();
        SignIn();
        Server.Answer(Verdict((int)AppStatus.OverPay));
        var preparation = new SceneObject().AddComponent<BattlePrepareModalUI>();
        var part = new Quest.List.Chapter.Mode.Part { id = 1001001009, play_count = 1, star = 5 };
        // Input is switched off beforehand, so the last check passes only if the run itself
        // switches it on again.
        AsStep(() => EventSystemInstance.Enabled = false);

        var clear = preparation.StartRoutine(preparation.ExecuteQuickClearAsync(part, 2));
        Until(() => clear is null or { IsDone: true });

        Assert.True(EventSystemInstance.Enabled);
        Assert.Equal(1, part.play_count);
    }
}
