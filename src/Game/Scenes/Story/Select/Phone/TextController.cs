/*
 * Runs the inherited button list on the call's own view and then lets the player's side speak the
 * chosen text. Execute clears old buttons, leaves the showing and picking to the base class, and
 * plays the reply from the selectedData that the base has set. After an abort nothing is said.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Phone;

namespace MIRLAK.Adv.Select.Phone;

/// <summary>Offers a select on the screen of a call, and says the chosen reply in the player's balloon.</summary>
public sealed class TextController : Text.Controller
{
    private const int MostButtons = 4;

    private readonly Main main;
    private readonly SelectView phoneView;

    public TextController(Manager manager, Main main, SelectView phoneView)
        : base(manager, main, phoneView)
    {
        this.main = main;
        this.phoneView = phoneView;
        // The base class makes one button more than this, so up to five choices are shown.
        maxSelectNum = MostButtons;
    }

    public override IEnumerator Execute(Info selectInfo)
    {
        // This must come before the base adds its buttons under the same parent. The base destroys
        // its own after a pick, but an aborted select returns before that and leaves them behind.
        ClearEarlierButtons();
        BehaviourBase.SetActive(phoneView.billingCurrency, selectInfo.IsPurchaseNotSelected);
        yield return base.Execute(selectInfo);
        if (main.IsCommandAbort)
        {
            yield break;
        }

        BehaviourBase.SetActive(phoneView, false);
        if (main.CurrentPhoneVC == null || selectedData is not { } chosen)
        {
            yield break;
        }

        var reply = new Commands.PhoneText();
        reply.Init(main);
        reply.Set(0, chosen.cmd.Text);
        // After a pick the base leaves input off and touches blocked. Both are opened while the
        // reply plays, then closed again for ExecuteSelect to release.
        EventSystemInstance.Enabled = true;
        LoadingManager.UnblockTouch();
        yield return reply.Exec();
        LoadingManager.BlockTouch();
        EventSystemInstance.Enabled = false;
    }

    private void ClearEarlierButtons()
    {
        if (phoneView.goSelectObj?.Transform.Parent is not { } parent)
        {
            return;
        }

        foreach (var child in parent.Children.ToList())
        {
            if (child.SceneObject != phoneView.goSelectObj && child.SceneObject != phoneView.goSelectCostObj)
            {
                EngineObject.Destroy(child.SceneObject);
            }
        }
    }
}
