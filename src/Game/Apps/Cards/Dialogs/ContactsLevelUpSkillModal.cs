/*
 * Shows a card's skill level before and after a raise, with a sound and a large picture of the
 * card. Init stores the callback and wires the button, Set fills in the texts and claims the back
 * button, and Close gives it up, plays the exit animation and only then runs the callback.
 */
using EngineUtil.Animation;
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Common;
using Common.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>Tells that a composition of pieces of an owned card has raised its skill by a level.</summary>
public sealed class ContactsLevelUpSkillModal : UIBase
{
    /// <summary>
    /// AfterText compares by equality: 10 gives the maximum text, while 9 or 11 would be written as
    /// plain numbers.
    /// </summary>
    private const int ShownMaximum = 10;

    [Bound] private Label? skill_after;
    [Bound] private Label? skill_before;
    [Bound] private PushButton? btn;
    [Bound] private AnimationInOut? anim;
    [Bound] private Transform? cardLRoot;
    [Bound] private ModalBlur? blur;
    [Bound] private SceneObject? cardPrefab;

    private CardLUI? cardLUI;
    private Action? closeAction;

    public void Init(Action? closeAction)
    {
        this.closeAction = closeAction;
        SetButtonListener(btn, Close);
    }

    public void Set(int cardId, int oldLevel, int newLevel, bool isChara)
    {
        SePlayer.PlaySE(SeId.CardDuplicateLvUp);
        SetText(skill_after, AfterText(newLevel));
        SetText(skill_before, $"{oldLevel:#,0}");
        // The card view is made once and kept; a later Set only runs its Init again with the new
        // card.
        if (cardLUI == null && cardPrefab != null)
        {
            cardLUI = Instantiate<CardLUI>(cardPrefab, cardLRoot);
            SetActive(cardLUI, true);
        }

        cardLUI?.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, cardId, -1, null, 0, false, true);
        BackButtonManager.SetBackAction(Close);
    }

    /// <summary>A new level of ten reads as the maximum, whatever the skill's own highest level.</summary>
    public static string AfterText(int newLevel) => newLevel == ShownMaximum ? LocalizeManager.Get("CONTACTS_SKILL_LEVEL_MAX") : $"{newLevel:#,0}";

    public void Close()
    {
        BackButtonManager.DelBackAction(Close);
        SePlayer.PlaySE(SeId.Select);
        ModalManager.StartRoutineByInstance(CloseProc());
    }

    private IEnumerator CloseProc()
    {
        yield return ModalBlur.Dismiss(blur, anim);

        closeAction?.Invoke();
    }
}
