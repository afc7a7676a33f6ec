/*
 * Runs a takeover by code against the scripted server, then compares the request that was sent and
 * the save data that replaced the old one.
 */
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Network;

public sealed class TakeoverTests : NetworkTest
{
    [Fact]
    public void ATransferSendsTheLanguageAloneAndStartsAFreshSaveThatKeepsOnlyTheAdvertisingQuestion()
    {
        SignIn();
        // Kept to prove later that the save is a new object and not the old one changed.
        var settings = SaveData.Instance.userData;
        (settings.IsShowAdCustmization, settings.bReviewFinished, settings.bAutoSendAp) = (true, true, false);
        settings.LanguageId = LanguageId.Japanese;
        Server.Answer(ScriptedServer.Verdict(1, ""","takeover_user":{"id":77}"""));

        var failed = false;
        var transfer = NetworkManager.StartRoutineByInstance(ModalTakeover.TakeOver(TakeoverType.TakeoverCode, "ABC", "pw", () => failed = true));
        Until(() => transfer!.IsDone);

        var sent = Server.Calls[^1];
        Assert.Equal("ABC", sent["takeover_code"]);
        // The exact match also proves that no second setting was sent.
        Assert.Equal($$"""[{"id":1,"value":{{(int)LanguageId.Japanese}}}]""", sent.Body["user_config"]!.ToJsonString());
        var fresh = SaveData.Instance.userData;
        Assert.NotSame(settings, fresh);
        // All three were set to the opposite of a fresh save's values; only the first survives.
        Assert.Equal((true, false, true), (fresh.IsShowAdCustmization, fresh.bReviewFinished, fresh.bAutoSendAp));
        Assert.False(failed);
    }
}
