/*
 * Plays a normal login bonus from the claim to the closing tap, once with a granted and once with
 * a refused answer. The constructor signs in and places the icon generator that the view's icons
 * come from. The test queues the server's verdict, starts the controller's routine and steps
 * frames until the screen offers the way on. A refusal inserts a dialog before that point, so the
 * test removes it to let the routine continue.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.LoginBonus;
using MIRLAK.LoginBonus.UI;
using MIRLAK.Modal;
using MIRLAK.Network;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>A normal bonus claims today's step and stamps it; a claim that the server refuses gave nothing, so its step stays unstamped.</summary>
public sealed class ClaimTests : NetworkTest
{
    public ClaimTests()
    {
        Screen.Reset();
        AppBoot.CreateLongLived();
        SignIn();
        Show<LoginBonusIconGenerator>("""<Node view="LoginBonus.LoginBonusIconGenerator" loginIconTemplate="LoginBonus/Icon"/>""");
    }

    [Theory]
    [InlineData(AppStatus.Success, true)]
    [InlineData(AppStatus.Ignore, false)]
    public void Today_s_step_is_stamped_only_when_the_claim_is_granted(AppStatus verdict, bool stamped)
    {
        var view = Show<LoginBonusNormalView>("""
            <Node view="LoginBonus.UI.LoginBonusNormalView">
              <Node field="parentTrans"/>
              <Node field="touchScreenObj"><Button field="buttonTouch"/></Node>
            </Node>
            """);
        // Step 1 is already received and get_no makes step 2 today's, which leaves step 3 as a
        // future one that must stay bare.
        var bonus = new BonusEntry
        {
            login_bonus_id = 12,
            login_bonus_type = (int)LoginBonusType.Normal,
            get_no = 2,
            reward = [new() { reward_no = 1, is_get = 1 }, new() { reward_no = 2 }, new() { reward_no = 3 }],
        };
        Server.Answer(ScriptedServer.Verdict((int)verdict));
        var controller = new LoginBonusNormalController();

        // Signing in may already have made calls, so the claim is found by its index from here on.
        var calls = Server.Calls.Length;
        var play = LoginBonusCoroutineManager.StartRoutineByInstance(controller.Execute(view, bonus, null));

        // A refusal says that nothing was received before the way on shows.
        Until(() => view.touchScreenObj!.ActiveSelf || ModalManager.ObjectList.Count > 0);
        var told = ModalManager.ObjectList.Exists(dialog => dialog.GetComponentsInChildren<Label>()
            .Any(label => label.Text == LocalizeManager.Get("CLAIM_REFUSED_TEXT")));
        Assert.Equal(!stamped, told);
        // The dialog must go before the next wait, because after a refusal the touch screen
        // appears only later.
        ModalManager.ObjectList.ForEach(dialog => EngineObject.Destroy(dialog));
        Until(() => view.touchScreenObj!.ActiveSelf);

        Assert.Equal("12", Server.Calls[calls]["login_bonus_id"]);
        var icons = view.parentTrans!.SceneObject.GetComponentsInChildren<LoginBonusIcon>();
        // The first stamp comes from is_get and the second follows the verdict, so a refusal gives
        // true, false, false.
        Assert.Equal([true, stamped, false], icons.Select(icon => icon.Transform.FindDeep("Stamp")!.SceneObject.ActiveSelf));

        // Called directly instead of through the button. The wait that follows requires Execute to
        // reach its end.
        controller.continueAction();
        Until(() => play is null or { IsDone: true });
    }

    private static T Show<T>(string markup) where T : class
    {
        // A fresh path for each call keeps templates from clashing when the theory runs its second
        // case.
        var path = $"Test/{Guid.NewGuid()}";
        Templates.Add($"""<Template path="{path}" with="Canvas">{markup}</Template>""");
        return Templates.Instantiate(path).GetComponentInChildren<T>(includeInactive: true)!;
    }
}
