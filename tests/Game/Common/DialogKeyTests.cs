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
        Step(30);

        Assert.Equal([expected], answers);
        Assert.Empty(ModalManager.ObjectList);
    }

    [Fact]
    public void AKeyHeldFromTheScreenBeforePressesNothingOnItsRelease()
    {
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
        Press(Key.Space);
        Assert.Equal(["beneath"], answers);

        ModalManager.OpenNoButtonM("Wait", "The lamps are being lit.");
        Step(10);
        Press(Key.Space);
        Press(Key.Enter);
        Assert.Equal(["beneath"], answers);
        Assert.False(LineKeys.WasPressed());
    }

    [Fact]
    public void WithoutAMainButtonTheOnlyButtonOfTheFootAnswers()
    {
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
        foreach (var hidden in dialog.GetComponentsInChildren<CanvasGroup>(includeInactive: true))
        {
            hidden.Alpha = 1;
        }

        var main = dialog.GetComponentsInChildren<MainButton>(includeInactive: true).Single().GetComponent<PushButton>()!;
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
        Press(Key.Space);
        Step(30);
        Assert.Equal(["yes"], answers);
        Assert.Empty(ModalManager.ObjectList);

        Press(Key.Enter);
        Assert.Equal(["yes", "save"], answers);
    }

    private ModalCommon Open(int buttons)
    {
        var dialog = buttons == 1
            ? ModalManager.Open1ButtonM("Notice", "The lamps are lit.", "OK", () => answers.Add("ok"))
            : ModalManager.Open2ButtonM("Leave", "Quit the game?", "No", () => answers.Add("no"), "Yes", () => answers.Add("yes"));
        Step(30);
        return dialog!;
    }

    private static void Press(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Step();
        Input.Post(InputEvent.KeyUp(key));
        Step();
    }
}
