/*
 * Opens the card list in the middle of the tutorial's card lesson with empty master data, so the
 * lesson finds no card to point at. The tutorial step, the dim and the back-button lock are
 * static, so the constructor and Dispose both reset tutorial state to keep it from leaking between
 * tests.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>The opening's card lesson points at its card in the list; a player without that card is not left under the dim for good.</summary>
public sealed class CardLessonTests : FrameworkTest
{
    static CardLessonTests() => Templates.Add("""
        <Library>
          <Template path="Test/CardList" view="SceneContacts.CardListUI"/>
          <Template path="Tutorial/Attention_Tutorial" as="Canvas" view="Tutorial.Filter">
            <CutoutCover name="Dim" field="raycastFilter eventTrigger" with="PointerRelay"/>
            <Node name="Hole" field="unmaskTemplate" view="Unmask"/>
          </Template>
        </Library>
        """);

    public CardLessonTests()
    {
        TutorialManager.Reset();
        ResponseCache.MetaGetData = new();
    }

    public override void Dispose()
    {
        TutorialManager.RemoveAll();
        TutorialManager.Reset();
        BackButtonManager.BackStop = false;
        base.Dispose();
    }

    [Fact]
    public void WithoutTheLessonsCardTheListLessonEndsAndLeavesNoDimBehind()
    {
        // Set before Init so that the list opens already inside the lesson.
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.CardLvUp, bRequest: false);
        var list = Templates.Instantiate<CardListUI>("Test/CardList");
        list.Init(null!, null, null, 0);
        Step(3);

        // The dim may be destroyed or merely hidden; either counts as gone. The back button must
        // be released as well, or the player would stay stuck.
        Assert.True(TutorialManager.filterObj == null || !TutorialManager.filterObj.SceneObject.ActiveInHierarchy);
        Assert.False(BackButtonManager.BackStop);
    }
}
