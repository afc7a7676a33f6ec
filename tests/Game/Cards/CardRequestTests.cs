using Hexmoor.Game.Tests.Network;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.Tutorial;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>What the card app's requests carry, and what a refusal leaves behind.</summary>
public sealed class CardRequestTests : NetworkTest
{
    private readonly TutorialType prologue = TutorialManager.prologueType;

    public CardRequestTests()
    {
        SignIn();
    }

    public override void Dispose()
    {
        ModalManager.RemoveAllModalObjects();
        TutorialManager.prologueType = prologue;
        base.Dispose();
    }

    /// <summary>Cards are reported as seen in the order given; a refusal says nothing and takes the overlay down.</summary>
    [Theory]
    [InlineData(new int[0], "[]", "0")]
    [InlineData(new[] { 5, 7 }, """[{"id":5},{"id":7}]""", "5")]
    public void SeenCardsGoInTheirOrderWithTheFirstAsTheCard_AndARefusalIsSilent(int[] ids, string cards, string first)
    {
        Server.Answer(Verdict(-99));

        Run(ContactsApiManager.CardSelect(ids));

        Assert.Equal((cards, first), (Server.Calls[^1].Body["card"]!.ToJsonString(), Server.Calls[^1]["card_id"]));
        Assert.Empty(ModalManager.ObjectList);
        Assert.False(LoadingManager.IsViewSimple);
    }

    /// <summary>
    /// The opening's card lesson moves on in the raise's own request, to the step that follows it in that opening; a refused raise
    /// leaves the lesson where it was. Outside the lesson the request carries no step.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.TolbarPrologue, TutorialStep.CardLvUp, 1, "101", "260")]
    [InlineData(TutorialType.TolbarPrologue2, TutorialStep.Prologue2_CardLvUp, 1, "201", "240")]
    [InlineData(TutorialType.TolbarPrologue, TutorialStep.CardLvUp, -99, "101", "260")]
    [InlineData(TutorialType.TolbarPrologue, TutorialStep.Home4, 1, "0", "0")]
    public void ASkillRaiseInTheLessonCarriesTheNextStep(TutorialType type, TutorialStep step, int verdict, string sentType, string sentStep)
    {
        TutorialManager.prologueType = type;
        TutorialManager.SetTutorialStep(type, step, bRequest: false);
        Server.Answer(Verdict(verdict));

        Run(ContactsApiManager.CardUpSkillLv(100, 2));
        TakeErrors();

        var call = Server.Calls[^1];
        Assert.Equal(("100", "2", sentType, sentStep), (call["card_id"], call["quantity"], call["tutorial_type"], call["tutorial_step"]));
        var inLesson = step is TutorialStep.CardLvUp or TutorialStep.Prologue2_CardLvUp;
        var expected = !inLesson || verdict != 1 ? step : ContactsApiManager.LessonNextStep;
        Assert.True(TutorialManager.IsTutorial(type, expected == TutorialStep.Prologue2_CardLvUp ? TutorialStep.CardLvUp : expected));
    }

    private void Run(IEnumerator routine)
    {
        var host = new SceneObject("Host").AddComponent<BehaviourBase>();
        var running = host.StartRoutine(routine);
        Until(() => running is null or { IsDone: true });
    }
}
