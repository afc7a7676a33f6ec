using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A guide's hand that asks for a press keeps the back key from the screen's own way back, which would leave its step, and lets through
/// what its step opened since it began to point, and everything once it no longer asks; its words and its veil do the same.
/// </summary>
public sealed class GuideBackKeyTests : FrameworkTest
{
    public override void Dispose()
    {
        TutorialManager.RemoveAll();
        BackButtonManager.AllDeleteBackAction();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void AHandThatAsksHoldsTheKeyFromWhatWasThereBeforeIt(bool pushedSince, bool showsOnly, int ranBefore)
    {
        var (before, since) = (0, 0);
        BackButtonManager.SetBackAction(() => before++);
        var arrow = Show<Arrow>("""
            <Node name="Button" x="200" y="300" size="130,60"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
              </Node>
            </Node>
            """);
        arrow.SetTarget((RectTransform)arrow.Transform.Parent!.Parent!.Find("Button")!);
        if (showsOnly)
        {
            arrow.SetAnimation(ArrowAnimationKey.Wait);
        }

        if (pushedSince)
        {
            BackButtonManager.SetBackAction(() => since++);
        }

        Step();
        PressBack();
        Assert.Equal((pushedSince ? 0 : ranBefore, pushedSince ? 1 : 0), (before, since));

        // Once the hand has gone, the key goes back again, to the screen's own action where it was held.
        arrow.SceneObject.SetActive(false);
        PressBack();
        Assert.Equal(1, before);
    }

    /// <summary>
    /// Words that wait for a tap hold the key from the page beneath, as a tap reaches nothing there; a dialog that opens over them,
    /// as a network failure does, answers it as it answers a tap, and once it has gone the page's stays held.
    /// </summary>
    [Fact]
    public void WaitingWordsHoldTheKeyOnlyFromWhatStoodBeforeThem()
    {
        var (page, dialog) = (0, 0);
        BackButtonManager.SetBackAction(() => page++);
        var words = Templates.Instantiate("Tutorial/Message_Tutorial").GetComponentInChildren<Message>(includeInactive: true)!;
        var saying = words.StartRoutine(words.Say("Tap to read on."))!;
        Step(120);
        Assert.True(Message.WordsWaitForTap);
        PressBack();
        Assert.Equal(0, page);

        BackButtonManager.SetBackAction(() => dialog++);
        PressBack();
        Assert.Equal((0, 1), (page, dialog));
        PressBack();
        Assert.Equal(0, page);
        Assert.True(Message.WordsWaitForTap);
        Assert.False(saying.IsDone);
    }

    /// <summary>
    /// The veil holds the key between the steps of a lesson too, as one line goes and the next comes: from what stood when its last
    /// step began, so that a list that a step's press opened still closes, while the screen beneath, and such a list once the next
    /// words have begun over it, are kept; once the veil is down, the key goes back again.
    /// </summary>
    [Fact]
    public void TheVeilHoldsTheKeyBetweenStepsFromWhatStoodWhenTheLastBegan()
    {
        var (page, opened) = (0, 0);
        BackButtonManager.SetBackAction(() => page++);
        TutorialManager.CreateFilter();
        Step();
        PressBack();
        Assert.Equal(0, page);

        BackButtonManager.SetBackAction(() => opened++);
        PressBack();
        Assert.Equal((0, 1), (page, opened));

        // Another list that a press opens, and then the next words begin over it.
        BackButtonManager.SetBackAction(() => opened++);
        var words = TutorialManager.CreateMessage(null)!;
        var saying = words.StartRoutine(words.Say("Tap to read on."))!;
        Step(120);
        Mouse(InputEventKind.PointerDown, Middle);
        Mouse(InputEventKind.PointerUp, Middle);
        Assert.True(saying.IsDone);
        Assert.False(Message.WordsHoldPresses);
        PressBack();
        Assert.Equal((0, 1), (page, opened));

        TutorialManager.RemoveAll();
        Step();
        PressBack();
        Assert.Equal((0, 2), (page, opened));
    }

    private void PressBack()
    {
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
        Step();
    }
}
