/*
 * Opens with Init, which builds one bar per character from a hidden template and hands each bar
 * two callbacks: one for a choice, one for the start and end of a press. While a bar is held down,
 * the dialog blocks the others, so two characters can't be pressed together. The ways out all run
 * through the Back coroutine, which plays the closing clip, destroys the dialog and then reports
 * to the caller. Multi-touch is off from Init until Back puts the earlier setting back.
 */
using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>
/// The dialog in which the player chooses the character of the date: every performer of the troupe, those of the date marked. It
/// closes with one choice, or with none by back, back key or backdrop; the change itself happens once the dialog has gone.
/// </summary>
public partial class RoomDateCharaSelectModal : UIBase
{
    /// <summary>
    /// Must match the name of the rest state in the button's Animator, since it is both compared
    /// with the current state and played.
    /// </summary>
    private const string RestLook = "Normal 0";

    [Bound] public ClipPlayer? anim;
    [Bound] public Transform? barRoot;
    [Bound] public Label? msg;
    [Bound] public Label? attention;
    [Bound] public PushButton? backBtn;
    [Bound] public Label? backBtnText;
    [Bound] public PushButton? blackFilter;
    [Bound] public SceneObject? barPrefab;

    public List<RoomDateCharaSelectBar> charaBarList = [];
    public Action<int>? charaChangeAct;
    /// <summary>
    /// Gets true at the end of Init and false once the dialog has closed, whether or not a
    /// character was chosen.
    /// </summary>
    public Action<bool>? startEndAct;
    public int[] selectCharaIds = [];
    public bool isMultiTouch;

    /// <summary>
    /// Set by the first Back and not reset, so a second tap or back key during the closing clip
    /// does nothing.
    /// </summary>
    private bool isClosing;

    public void Init(int[] selectCharaIds, Action<int>? charaChange, Action<bool>? startEndAction)
    {
        // Saved before it is switched off, so that Back can restore whatever was set.
        isMultiTouch = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        (this.selectCharaIds, charaChangeAct, startEndAct) = (selectCharaIds, charaChange, startEndAction);
        SetButtonListener(backBtn, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(Back(null));
        });
        SetText(backBtnText, LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_MODAL_CLOSE_BTN"));
        SetButtonListener(blackFilter, () => StartRoutine(Back(null)));
        SetText(msg, LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_MODAL_MESSAGE"));
        SetActive(attention, true);
        SetText(attention, LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_MODAL_ATTENTION"));
        barPrefab?.SetActive(false);
        charaBarList = [];
        foreach (var chara in MIRLAK.Data.CharacterManager.All)
        {
            if (barPrefab == null || barRoot == null || Instantiate<RoomDateCharaSelectBar>(barPrefab, barRoot) is not { } bar)
            {
                continue;
            }

            // The template was switched off above, so the new bar is switched on explicitly.
            bar.SceneObject.SetActive(true);
            bar.Init(chara.CharaId, ChangeChara, TapBlock);
            // Must follow bar.Init, which records the name picture's default colour that an
            // unselected bar is given here.
            bar.SelectChange(selectCharaIds.Contains(chara.CharaId));
            charaBarList.Add(bar);
        }

        anim?.Play("Wid_In");
        startEndAct?.Invoke(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(BackKey);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(BackKey);
        base.OnDisable();
    }

    /// <summary>A bar was chosen: the character already alone in the date is told so; any other closes the dialog and then changes.</summary>
    public void ChangeChara(int charaId)
    {
        SePlayer.PlaySE(SeId.Select);
        // Matches a date of exactly one character: with [3], choosing 3 shows the toast and stays
        // open; with [3, 5], choosing 3 goes on to the change.
        if (selectCharaIds is [var only] && only == charaId)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_MODAL_TOAST"));
            return;
        }

        foreach (var bar in charaBarList)
        {
            bar.SelectChange(bar.charaID == charaId);
        }

        // The change travels as Back's end action; if the dialog is already closing, Back stops
        // early and the action is dropped.
        StartRoutine(Back(() => charaChangeAct?.Invoke(charaId)));
    }

    /// <summary>
    /// Called by a bar with its own id: pressing bar 3 disables each bar but 3, and ending the
    /// press enables them again.
    /// </summary>
    public void TapBlock(int removeChara, bool isBlock)
    {
        foreach (var bar in charaBarList.Where(bar => bar.charaID != removeChara))
        {
            bar.TapBlock(isBlock);
        }
    }

    private void BackKey() => StartRoutine(Back(null));

    private IEnumerator Back(Action? endAct)
    {
        if (isClosing)
        {
            yield break;
        }

        isClosing = true;
        Input.MultiTouchEnabled = isMultiTouch;
        // When the clip doesn't start, the wait is skipped and the dialog goes at once.
        if (anim != null && anim.Play("Wid_Out"))
        {
            while (anim != null && anim.IsPlaying)
            {
                yield return null;
            }
        }

        // Both callbacks are taken before Destroy; the change runs first, then the caller hears
        // that the dialog has ended.
        var (end, told) = (endAct, startEndAct);
        Destroy(SceneObject);
        end?.Invoke();
        told?.Invoke(false);
    }

    /// <summary>One frame after a press ends, the button's pressed look goes back to its rest.</summary>
    public static IEnumerator ResetPressedLook(PushButton? button)
    {
        yield return null;
        // The button may have been destroyed during the frame's wait, hence the null test; a look
        // already at rest isn't restarted.
        if (button != null && button.GetComponent<Animator>() is { } look && look.CurrentStateName != RestLook)
        {
            look.Play(RestLook);
        }
    }
}

/// <summary>One performer of the character select dialog.</summary>
public class RoomDateCharaSelectBar : UIBase
{
    [Bound] public RawImage? charaIcon;
    [Bound] public RawImage? charaName;
    [Bound] public Label? charaNameText;
    [Bound] public SceneObject? selectOnObj;
    [Bound] public PushButton? btn;
    [Bound] public PointerRelay? eventTrigger;
    public Texture?[] charaNameTex = [];

    public int charaID;
    public Color defaultColor = Color.White;
    /// <summary>
    /// True while a press is held on this bar; release or the pointer's exit clears it.
    /// </summary>
    public bool isDown;

    public void Init(int charaId, Action<int>? selectAct, Action<int, bool>? tapAct)
    {
        charaID = charaId;
        if (charaIcon != null && MIRLAK.Data.CharacterManager.GetById(charaId)?.MasterCharacter is { } master)
        {
            // The icon stays hidden until its picture arrives, and the callback checks that the
            // icon still exists by then.
            var icon = charaIcon;
            SetText(charaNameText, master.title);
            icon.SceneObject.SetActive(false);
            GeneralImageManager.Load(master.LittleIconPath, picture =>
            {
                if (picture != null && icon != null)
                {
                    icon.Texture = picture;
                    icon.SceneObject.SetActive(true);
                }
            });
        }

        if (charaName != null)
        {
            // Ids count from 1 and the array from 0, so id 1 takes element 0; an id outside the
            // array gives no texture.
            charaName.Texture = charaNameTex.ElementAtOrDefault(charaId - 1);
            defaultColor = charaName.Color;
        }

        SetButtonListener(btn, () => selectAct?.Invoke(charaId));
        var host = btn != null ? btn.SceneObject : SceneObject;
        // Uses the bound relay, else one already on the button's object, else adds one.
        eventTrigger ??= host.GetComponent<PointerRelay>() ?? host.AddComponent<PointerRelay>();
        eventTrigger.Pressed = _ =>
        {
            isDown = true;
            tapAct?.Invoke(charaId, true);
        };
        eventTrigger.Released = _ =>
        {
            // After an exit the press is already over, so the look isn't reset again, but the
            // other bars are still released.
            if (isDown)
            {
                StartRoutine(RoomDateCharaSelectModal.ResetPressedLook(btn));
            }

            isDown = false;
            tapAct?.Invoke(charaId, false);
        };
        eventTrigger.Exited = _ =>
        {
            if (isDown)
            {
                isDown = false;
                tapAct?.Invoke(charaId, false);
                StartRoutine(RoomDateCharaSelectModal.ResetPressedLook(btn));
            }
        };
    }

    public void SelectChange(bool isOn)
    {
        selectOnObj?.SetActive(isOn);
        charaName?.Color = isOn ? new Color(1, 0, 0, 1) : defaultColor;
    }

    public void TapBlock(bool isBlock)
    {
        if (btn != null)
        {
            btn.Interactable = !isBlock;
        }
    }
}
