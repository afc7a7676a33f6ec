/*
 * Posts key events to dialogs and pages and checks which button's listener runs. Open shows a
 * common dialog with one or two buttons, while other tests build their own markup, often round a
 * DialogKeys node whose panel attribute names the part that answers. Press sends a key down and up
 * with a frame after each. The listeners write to the shared answers list, so its content shows
 * what was pressed, how often and in what order. Frames must be stepped between showing something
 * and pressing a key, so that it is ready to answer.
 */
using Common.Modal;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Modal;

namespace Hexmoor.Game.Tests;

/// <summary>Space and Enter answer a dialog as a click on its main or only button does, and reach nothing beneath it.</summary>
public sealed class DialogKeyTests : FrameworkTest
{
    private readonly List<string> answers = [];

    [Theory]
    [InlineData(Key.Enter, 1, "ok")]
    [InlineData(Key.Space, 1, "ok")]
    [InlineData(Key.Enter, 2, "yes")]
    [InlineData(Key.Space, 2, "yes")]
    public void AKeyPressesTheOnlyButtonOrTheMainOne(Key key, int buttons, string expected)
    {
        Open(buttons);

        Press(key);
        // The frames after the press let the dialog close, which is why ObjectList must then be
        // empty.
        Step(30);

        Assert.Equal([expected], answers);
        Assert.Empty(ModalManager.ObjectList);
    }

    [Fact]
    public void AKeyHeldFromTheScreenBeforePressesNothingOnItsRelease()
    {
        // The key goes down before the dialog exists and comes up while it is open. Only a press
        // that both starts and ends over the dialog may answer it, as the second half shows.
        Input.Post(InputEvent.KeyDown(Key.Enter));
        Step();
        Open(1);
        Step(10);

        Input.Post(InputEvent.KeyUp(Key.Enter));
        Step(10);
        Assert.Empty(answers);

        Press(Key.Enter);
        Step(30);
        Assert.Equal(["ok"], answers);
    }

    [Fact]
    public void ADialogWithNothingToPressKeepsTheKeysFromTheScreenBeneath()
    {
        var beneath = Show<PushButton>("""<Button text="Beneath"><KeyFinger repeat="Space,Enter" name="{it}" key="{it}" size="8"/></Button>""");
        beneath.Clicked.AddListener(() => answers.Add("beneath"));
        // This first press proves that the button beneath does take the key, so its silence later
        // is due to the dialog.
        Press(Key.Space);
        Assert.Equal(["beneath"], answers);

        ModalManager.OpenNoButtonM("Wait", "The lamps are being lit.");
        Step(10);
        Press(Key.Space);
        Press(Key.Enter);
        Assert.Equal(["beneath"], answers);
        // The keys must not leak to a waiting line of story either, which reads them through
        // LineKeys and not through a button.
        Assert.False(LineKeys.WasPressed());
    }

    [Fact]
    public void WithoutAMainButtonTheOnlyButtonOfTheFootAnswers()
    {
        // Neither button is primary. Event stands in the body and Close alone in the Buttons row,
        // so Close is the one that the keys fall back on.
        Templates.Add("""
            <Template path="Test/KeyNotice" as="Dialog" size="M">
              <Button name="Event" kind="plain" text="The Jubilee"/>
              <Buttons><Button name="Close" kind="outline" text="Close"/></Buttons>
            </Template>
            """);
        var notice = Templates.Instantiate("Test/KeyNotice");
        foreach (var button in notice.GetComponentsInChildren<PushButton>().Where(button => button.SceneObject.Name is "Event" or "Close"))
        {
            button.Clicked.AddListener(() => answers.Add(button.SceneObject.Name));
        }

        Step(30);
        Press(Key.Enter);
        Assert.Equal(["Close"], answers);
    }

    [Fact]
    public void AMainButtonSwitchedOffLeavesTheKeysWithNoAnswer()
    {
        var dialog = Open(2);
        // With the main button off, the keys must not fall back on the other one: "no" is not
        // recorded and the dialog stays open.
        dialog.GetComponentsInChildren<MIRLAK.Modal.Button>().Single(button => button.GetComponent<MainButton>() is not null).ButtonInteractable = false;
        Step();

        Press(Key.Enter);
        Step(30);

        Assert.Empty(answers);
        Assert.Single(ModalManager.ObjectList);
    }

    /// <summary>Dialogs built apart from the common frame, such as a sheet that rises from the foot, answer the keys as it does.</summary>
    [Theory]
    [InlineData("Rediruv/ShopBuyConfirm")]
    [InlineData("Jobs/Result")]
    [InlineData("Home/BirthdayMessage")]
    public void ADialogBuiltApartPressesItsMainButton(string path)
    {
        var dialog = Show<Canvas>($"""<Use template="{path}"/>""").SceneObject;
        dialog.SetActive(true);
        // The dialog's own opening does not run here, so its end state is set by hand: each group
        // is made opaque, and the button's parents are switched on below.
        foreach (var hidden in dialog.GetComponentsInChildren<CanvasGroup>(includeInactive: true))
        {
            hidden.Alpha = 1;
        }

        // Single also demands that each of these templates has exactly one main button, counting
        // those in parts that start inactive.
        var main = dialog.GetComponentsInChildren<MainButton>(includeInactive: true).Single().GetComponent<PushButton>()!;
        // A node is active only if all its parents are, so the walk goes from the button up to the
        // root.
        for (var at = main.Transform; at is not null; at = at.Parent)
        {
            at.SceneObject.SetActive(true);
        }

        main.Clicked.AddListener(() => answers.Add(main.SceneObject.Name));
        Step(30);

        Press(Key.Enter);

        Assert.Equal([main.SceneObject.Name], answers);
    }

    /// <summary>A popup without the dialogs' frame answers by the part it names, once that part shows.</summary>
    [Fact]
    public void APopupWithoutAFrameAnswersByItsPanelOnceItShows()
    {
        // The primary button Show lies outside the named panel and must never answer. The panel
        // starts with alpha 0, so at first there is no target at all; at alpha 1 its primary
        // button Go answers, not Close, which comes first in the row.
        var keys = Show<DialogKeys>("""
            <Node with="DialogKeys" DialogKeys.panel="@Closing">
              <Button name="Show" kind="primary" text="Show" width="200" top="0"/>
              <Node name="Closing" with="CanvasGroup" CanvasGroup.alpha="0">
                <Row name="Buttons" height="64" gap="24">
                  <Button name="Close" kind="plain" text="Close" width="200"/>
                  <Button name="Go" kind="primary" text="Go" width="200"/>
                </Row>
              </Node>
            </Node>
            """);
        foreach (var button in keys.GetComponentsInChildren<PushButton>())
        {
            button.Clicked.AddListener(() => answers.Add(button.SceneObject.Name));
        }

        Step(2);
        Press(Key.Enter);
        Assert.Null(keys.Target);

        keys.GetComponentInChildren<CanvasGroup>()!.Alpha = 1;
        Step(2);
        Press(Key.Enter);
        Press(Key.Space);
        // Nothing closes the popup, so each of the two keys presses Go once.
        Assert.Equal(["Go", "Go"], answers);
    }

    /// <summary>A page that holds the keys for its gold button gives them up to a dialog over it, and takes them back once it closes.</summary>
    [Fact]
    public void APageGivesItsKeysToTheDialogOverIt()
    {
        var page = Show<DialogKeys>("""
            <Node with="DialogKeys" DialogKeys.panel="@.">
              <Button name="Save" kind="primary" text="Save" width="200"/>
            </Node>
            """);
        page.GetComponentInChildren<PushButton>()!.Clicked.AddListener(() => answers.Add("save"));
        Step(2);

        Open(2);
        // The page's Save button is still there under the dialog, so a key that reached both would
        // add "save" here as well.
        Press(Key.Space);
        Step(30);
        Assert.Equal(["yes"], answers);
        Assert.Empty(ModalManager.ObjectList);

        Press(Key.Enter);
        Assert.Equal(["yes", "save"], answers);
    }

    /// <summary>
    /// Of a page's gold buttons, the keys press the first that a reader meets, from the top left, of those that are lit and that a
    /// click would reach: one switched off, off the screen, under a cover or in a scrolling list's rows is passed over.
    /// </summary>
    [Theory]
    [InlineData("", "Row1")]
    [InlineData("Row1", "Row2")]
    [InlineData("Row1 Row2", "Wide")]
    [InlineData("Row1 Row2 Wide", "")]
    public void APageWithSeveralGoldButtonsPressesTheFirstLitOneInView(string switchedOff, string expected)
    {
        // Row1 has its top at 206 and Row2 at 200, yet both have their centre at 230 (206 + 24 and
        // 200 + 30), so they count as one line and the left one comes first. Wide is first in the
        // markup but last on the page. Above ends at -340, off the screen, Cover spans the whole
        // of Covered and catches its clicks, InList sits in a scrolling list, and Plain is not
        // primary.
        var page = Show<DialogKeys>("""
            <Node with="DialogKeys" DialogKeys.panel="@.">
              <Button name="Wide" kind="primary" text="Receive all" right="40" bottom="40" size="240,60"/>
              <Button name="Row2" kind="primary" text="Receive" left="340" top="200" size="200,60"/>
              <Button name="Row1" kind="primary" text="Receive" left="40" top="206" size="200,48"/>
              <Button name="Above" kind="primary" text="Receive" left="40" top="-400" size="200,60"/>
              <Button name="Plain" kind="plain" text="Go" left="40" top="60" size="200,60"/>
              <Button name="Covered" kind="primary" text="Receive" left="40" top="120" size="200,60"/>
              <Shape name="Cover" left="20" top="110" size="260,80" fill="$ink" raycastTarget="true"/>
              <ScrollList name="List" left="600" right="0" top="0" height="180">
                <Button name="InList" kind="primary" text="Receive" size="200,60"/>
              </ScrollList>
            </Node>
            """);
        foreach (var button in page.GetComponentsInChildren<PushButton>())
        {
            button.Clicked.AddListener(() => answers.Add(button.SceneObject.Name));
            // Splitting an empty string gives one empty entry, which matches no button's name, so
            // the first case leaves all of them lit.
            button.Interactable = !switchedOff.Split(' ').Contains(button.SceneObject.Name);
        }

        Step(2);
        Press(Key.Enter);

        // With all three reachable buttons off, nothing may answer: the keys do not move on to
        // Covered, Above, InList or Plain.
        Assert.Equal(expected == "" ? [] : [expected], answers);
    }

    /// <summary>While a field has the keyboard, Enter sends what is typed by the gold button beside it, and Space types.</summary>
    [Fact]
    public void InAFieldEnterPressesTheGoldButtonBesideItAndSpaceTypes()
    {
        // Find shares the Search node with the field, while Share stands elsewhere on the page.
        // That nearness decides which of the two primary buttons Enter presses.
        var page = Show<DialogKeys>("""
            <Node with="DialogKeys" DialogKeys.panel="@.">
              <Node name="Search" top="20" height="80">
                <InputField name="Code" left="40" size="420,60"/>
                <Button name="Find" kind="primary" text="Search" left="500" size="200,60"/>
              </Node>
              <Button name="Share" kind="primary" text="Share" right="40" bottom="40" size="200,60"/>
            </Node>
            """);
        var field = page.GetComponentInChildren<InputField>()!;
        var find = page.GetComponentsInChildren<PushButton>().Single(button => button.SceneObject.Name == "Find");
        find.Clicked.AddListener(() => answers.Add($"find {field.Text}"));
        page.GetComponentsInChildren<PushButton>().Single(button => button.SceneObject.Name == "Share").Clicked.AddListener(() => answers.Add("share"));

        field.Focus();
        Input.Post(InputEvent.Typed("moor"));
        Step(2);
        // Press posts key events and no typed text, so the field still holds "moor" when Enter
        // sends it. What counts here is that Space neither presses a button nor takes the focus
        // away.
        Press(Key.Space);
        Assert.True(field.IsFocused);
        Assert.Empty(answers);

        Press(Key.Enter);
        Assert.Equal(["find moor"], answers);
        Assert.False(field.IsFocused);

        // Without its own button beside it, Enter only ends the typing.
        find.SceneObject.SetActive(false);
        field.Focus();
        Step(2);
        Press(Key.Enter);
        // Share is still lit, but Enter in the field must not reach past the Search node to it, so
        // the list has not grown.
        Assert.Equal(["find moor"], answers);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A page with lines of its own leaves the keys to them while one shows or waits, and presses its gold button only between lines.
    /// </summary>
    [Fact]
    public void APageWithLinesPressesItsGoldButtonOnlyWhenNoLineShowsOrWaits()
    {
        var page = Show<DialogKeys>("""
            <Node with="DialogKeys" DialogKeys.panel="@Menu" DialogKeys.lines="@Lines">
              <Node name="Lines" bottom="16" size="800,160">
                <Label name="Line" text="Oh, it's you." active="false"/>
              </Node>
              <Node name="Menu" right="16" bottom="16" size="112,112">
                <Button name="Present" kind="primary" text="Gift" size="100,60"/>
              </Node>
            </Node>
            """);
        page.GetComponentInChildren<PushButton>()!.Clicked.AddListener(() => answers.Add("present"));
        var movedOn = 0;
        // Asking LineKeys.WasPressed in each frame is what makes a line count as waiting, though
        // none is visible yet. The key goes down in frame 5 and stays down to the end of the loop,
        // but movedOn must reach only 1: a held key moves a line on once.
        for (var frame = 0; frame < 10; frame++)
        {
            if (frame == 5)
            {
                Input.Post(InputEvent.KeyDown(Key.Space));
            }

            movedOn += LineKeys.WasPressed() ? 1 : 0;
            Step();
        }

        Input.Post(InputEvent.KeyUp(Key.Space));
        Step();
        Assert.Equal(1, movedOn);
        Assert.Empty(answers);

        // A line that shows without waiting, as one that moves on by itself, keeps the keys from the page all the same.
        var line = page.Transform.Find("Lines/Line")!.SceneObject;
        line.SetActive(true);
        // Nobody asks LineKeys during these sixty frames, so the earlier wait has lapsed and only
        // the visible line can be holding the keys.
        Step(60);
        Press(Key.Space);
        Assert.Empty(answers);

        line.SetActive(false);
        Step(2);
        Press(Key.Space);
        Assert.Equal(["present"], answers);
        // The press was spent on the button, so a line that asks afterwards must not see it as
        // well.
        Assert.False(LineKeys.WasPressed());
    }

    /// <summary>
    /// A stepper used by the pointer, which greys its other end and relabels the count, leaves Enter to the gold button: the pointer
    /// that rests on the stepper takes no key, and the count's change moves the keys nowhere.
    /// </summary>
    [Fact]
    public void AfterTheStepperIsUsedEnterStillPressesTheGoldButton()
    {
        Templates.Add("""
            <Template path="Test/KeyStepper" as="Dialog" size="M">
              <Row name="Count" gap="16" height="64">
                <Button name="Minus" kind="outline" text="-" size="72,56"/>
                <Label name="Amount" text="1" width="110"/>
                <Button name="Plus" kind="outline" text="+" size="72,56"/>
                <Button name="Max" kind="outline" text="Max" size="120,56"/>
              </Row>
              <Buttons><Button name="Cancel" kind="outline" text="Cancel"/><Button name="Trade" kind="primary" text="Trade"/></Buttons>
            </Template>
            """);
        var dialog = Templates.Instantiate("Test/KeyStepper");
        var buttons = dialog.GetComponentsInChildren<PushButton>().ToDictionary(button => button.SceneObject.Name);
        var amount = dialog.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Amount");
        var count = 1;
        // The count starts at 1, its lowest, so Minus is off. One click on Plus lights Minus and
        // greys Max, which are the changes that might draw the keys away from Trade.
        buttons["Minus"].Interactable = false;
        buttons["Plus"].Clicked.AddListener(() =>
        {
            amount.Text = (++count).ToString(System.Globalization.CultureInfo.InvariantCulture);
            buttons["Minus"].Interactable = true;
            buttons["Max"].Interactable = false;
        });
        // The listener reads count when it runs, not when it is added, so after one click on Plus
        // it records "trade 2".
        buttons["Trade"].Clicked.AddListener(() => answers.Add($"trade {count}"));
        buttons["Cancel"].Clicked.AddListener(() => answers.Add("cancel"));
        Step(30);

        var plus = buttons["Plus"].RectTransform.ScreenRect().Center;
        // The pointer is moved onto Plus and left there, so it still rests on that button when the
        // keys are pressed.
        Mouse(InputEventKind.PointerMove, plus);
        Mouse(InputEventKind.PointerDown, plus);
        Mouse(InputEventKind.PointerUp, plus);
        Step(5);
        Assert.Equal(2, count);

        Press(Key.Enter);
        Step(5);
        Press(Key.Space);
        // Trade does not close this dialog, so Enter and Space each add an answer. A key taken by
        // Plus would have raised the count, and one taken by Cancel would show by name.
        Assert.Equal(["trade 2", "trade 2"], answers);
    }

    private ModalCommon Open(int buttons)
    {
        // Any number other than 1 gives the two-button dialog, whose main button is Yes.
        var dialog = buttons == 1
            ? ModalManager.Open1ButtonM("Notice", "The lamps are lit.", "OK", () => answers.Add("ok"))
            : ModalManager.Open2ButtonM("Leave", "Quit the game?", "No", () => answers.Add("no"), "Yes", () => answers.Add("yes"));
        // These frames let the dialog finish opening, so that the next key finds it ready.
        Step(30);
        return dialog!;
    }

    private static void Press(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        // The frame between down and up makes the game see two separate events, and the one after
        // the release lets the listeners run before the test goes on.
        Step();
        Input.Post(InputEvent.KeyUp(key));
        Step();
    }
}
