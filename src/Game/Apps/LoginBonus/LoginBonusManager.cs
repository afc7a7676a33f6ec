/*
 * Runs login bonuses, one Execute routine for each kind. Such a routine copies the kind's view
 * template, keeps the copy in a queue, and yields until the kind's controller has played it; the
 * birthday routine only sends a claim. Period and day bonuses also get a character setting built
 * by Setting. A static delegate, valid from OnCreate to OnDestroy, lets other code ask for the
 * earlier views to be hidden. Cleanup destroys the copies and drops the controllers, after which
 * the next bonus starts with new ones.
 */
using MIRLAK.Data;
using MIRLAK.LoginBonus.Character;
using MIRLAK.LoginBonus.Message;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>Plays one due bonus on a fresh copy of its kind's view; the copies pile up behind the newest until the scene ends.</summary>
public class LoginBonusManager : BehaviourBase
{
    [Bound] private LoginBonusNormalView? normalView;
    [Bound] private LoginBonusPeriodSpecialView? periodSpecialView;
    [Bound] private LoginBonusDaySpecialView? daySpecialView;
    [Bound] private LoginBonusVipView? vipView;
    [Bound] private Character.CharacterManager? characterManager;

    private LoginBonusNormalController? normalLoginBonusController;
    private LoginBonusPeriodSpecialController? periodSpecialLoginBonusController;
    private LoginBonusDaySpecialController? daySpecialLoginBonusController;
    private LoginBonusVipController? vipLoginBonusController;
    /// <summary>
    /// Copies in the order they were made, newest last. Cleanup is what destroys them and empties
    /// the queue.
    /// </summary>
    private readonly Queue<SceneObject> viewCaches = new();
    /// <summary>
    /// The continue action of the controller started last, kept so that OnDestroy can take it off
    /// the back button.
    /// </summary>
    private Action? contAction;

    public delegate void PrevViewInActiveDelegate();

    /// <summary>
    /// Null before OnCreate and after OnDestroy, so a caller has to check it.
    /// </summary>
    public static PrevViewInActiveDelegate? Call_PrevViewInActive { get; private set; }

    public IEnumerator ExecuteNormalLoginBonus(BonusEntry data)
    {
        if (Copy(normalView) is not { } view)
        {
            yield break;
        }

        // One controller serves its kind until Cleanup, while each bonus gets a new view. The
        // action is stored before the yield because this object may be destroyed while the bonus
        // still plays.
        var controller = normalLoginBonusController ??= new();
        contAction = controller.continueAction;
        yield return controller.Execute(view, data, null);
    }

    public IEnumerator ExecuteVipLoginBonus(BonusEntry data)
    {
        if (Copy(vipView) is not { } view)
        {
            yield break;
        }

        var controller = vipLoginBonusController ??= new();
        contAction = controller.continueAction;
        yield return controller.Execute(view, data, null);
    }

    public IEnumerator ExecutePeriodSpecialLoginBonus(BonusEntry data)
    {
        if (Copy(periodSpecialView) is not { } view)
        {
            yield break;
        }

        var controller = periodSpecialLoginBonusController ??= new();
        // Must come before Execute, since Setting may also clear the entry's costume.
        var setting = Setting(view, data);
        contAction = controller.continueAction;
        yield return controller.Execute(view, data, setting, null);
    }

    public IEnumerator ExecuteDaySpecialLoginBonus(BonusEntry data)
    {
        if (Copy(daySpecialView) is not { } view)
        {
            yield break;
        }

        var controller = daySpecialLoginBonusController ??= new();
        var setting = Setting(view, data);
        contAction = controller.continueAction;
        yield return controller.Execute(view, data, setting, null);
    }

    /// <summary>A birthday bonus has no screen: only its claim is sent.</summary>
    public IEnumerator ExecuteUserBirthDayLoingBonus(BonusEntry data)
    {
        Network.Api.InfoReceiveLoginBonusList? sent = null;
        yield return LoginBonusApiManager.InfoReceiveLoginBonusList(data.login_bonus_id, api => sent = api);
    }

    /// <summary>Hides the views of earlier bonuses and their character behind the line that covers the screen.</summary>
    public void PrevViewInActive()
    {
        // With a single copy there is no earlier bonus to hide; what lies behind is the home, so
        // its UI is flagged instead.
        if (viewCaches.Count <= 1)
        {
            SceneLoginBonus.SceneLoginBonus.option.isInActiveHomeUI = true;
        }

        var live = viewCaches.Where(view => view != null).ToList();
        // With three living copies this takes the first two and leaves the newest showing. Max
        // keeps the number at 0 when the queue is empty.
        foreach (var view in live.Take(Math.Max(0, viewCaches.Count - 1)))
        {
            view.SetActive(false);
        }

        // The character is shared by the bonuses and not part of a view copy, so it has to be
        // unloaded separately.
        if (characterManager != null)
        {
            characterManager.UnloadCharacter();
            characterManager.ActiveCharacter = false;
        }
    }

    /// <summary>
    /// Controllers are cleaned up first, while their views still exist, and then dropped so that
    /// the next Execute makes new ones. Clearing the queue keeps destroyed copies out of the count
    /// in PrevViewInActive.
    /// </summary>
    public void Cleanup()
    {
        normalLoginBonusController?.Cleanup();
        periodSpecialLoginBonusController?.Cleanup();
        daySpecialLoginBonusController?.Cleanup();
        vipLoginBonusController?.Cleanup();
        (normalLoginBonusController, periodSpecialLoginBonusController, daySpecialLoginBonusController, vipLoginBonusController) = (null, null, null, null);
        foreach (var view in viewCaches.Where(view => view != null))
        {
            Destroy(view);
        }

        viewCaches.Clear();
        if (characterManager != null)
        {
            characterManager.UnloadCharacter();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_PrevViewInActive = PrevViewInActive;
        SceneObject.RemoveParticlesInChilren();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDestroy()
    {
        // The back button manager and the static delegate both outlive this object, so its action
        // and method are taken out of them here.
        BackButtonManager.DelItemBackAction(contAction);
        (normalLoginBonusController, periodSpecialLoginBonusController, daySpecialLoginBonusController, vipLoginBonusController) = (null, null, null, null);
        Call_PrevViewInActive = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Puts the copy under the template's own parent and queues it. Returns null when the template
    /// is missing or the copy fails, and the calling routine then ends without playing.
    /// </summary>
    private T? Copy<T>(T? template) where T : LoginBonusViewBase
    {
        if (template == null || Instantiate<T>(template.SceneObject, template.Transform.Parent) is not { } copy || copy == null)
        {
            return null;
        }

        viewCaches.Enqueue(copy.SceneObject);
        return copy;
    }

    /// <summary>The bonus's character, or the home's in its own costume when the bonus's has no dress-up set.</summary>
    private CharacterSetting Setting(LoginBonusViewBase view, BonusEntry data)
    {
        var setting = new CharacterSetting { dressupSetData = DressupSetManager.GetData(data.character_id) };
        if (setting.dressupSetData is null)
        {
            setting.dressupSetData = DressupSetManager.GetData(DressupSetManager.HomeSettingCharaID);
            // The costume id was meant for the bonus's character and would not fit the home's, so
            // it is cleared.
            data.costume_id = 0;
        }

        var box = new MessageController();
        // Initialize has to come before the name, because SetMessageBoxName drops the name while
        // there is no box.
        box.Initialize(view.MessageBox);
        box.SetMessageBoxName(setting.characterName);
        setting.messageController = box;
        setting.characterManager = characterManager;
        setting.IsCharacterValid = data.is_character_valid != 0;
        return setting;
    }
}
