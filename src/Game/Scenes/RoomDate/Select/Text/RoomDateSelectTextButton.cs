/*
 * Runs one option button of a text choice, from filling it to reporting the pick. Init comes
 * first: it fills the labels, arms the toggle and wires the pointer events, whose callback lets
 * the controller block the other buttons while this one is held. Turning the toggle on disarms it
 * and calls OnClick, which starts the controller's pick. A refused pick needs SetToggleListener
 * again before the button can answer another tap.
 */
using System.Globalization;
using MIRLAK.Common;

namespace RoomDate.Select.Text;

/// <summary>One text option. It is picked when its toggle turns on, and only one option can be held down at a time.</summary>
public class RoomDateSelectTextButton : UIBase
{
    private const string IdleState = "Normal 0";

    [Bound] public ClipPlayer? anim;
    [Bound] public Toggle? toggle;
    [Bound] public Graphic? toggleImage;
    [Bound] public Label? textSelect;

    /// <summary>On a paid option, its price, beside the gem it is paid in.</summary>
    [Bound] public Label? textCost;
    [Bound] public SceneObject? selectedObj;
    [Bound] public Graphic? baseImage;
    [Bound] public Graphic? baseOnImage;
    [Bound] public Graphic? selectedMark;
    [Bound] public PointerRelay? eventTrigger;

    public Color baseColor = Color.White;
    public Color selectColor = new(228 / 255f, 200 / 255f, 156 / 255f, 1);
    public bool isDown;

    public Action<RoomDateSelectTextButton>? OnClick { get; set; }

    public Data? Data { get; private set; }

    /// <summary>
    /// False without a clip player, so the controller's wait for the last button's animation ends
    /// at once.
    /// </summary>
    public bool IsPlaying => anim != null && anim.IsPlaying;

    private Animator? ToggleAnimator => toggle != null ? toggle.GetComponent<Animator>() : null;

    public void Init(Data data, Action<RoomDateSelectTextButton, bool> tapAct)
    {
        Data = data;
        // Read before BtnColor can tint the label; taken after a pick, it would keep the selected
        // colour as the base.
        baseColor = textSelect != null ? textSelect.Color : Color.White;
        SetText(textSelect, MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(data.cmd.Text)));
        SetActive(selectedObj, data.IsSelected);
        // Groups thousands the same way in every locale: 1200 gives "1,200", and 0 gives "0".
        SetText(textCost, data.PurchaseCost.ToString("#,0", CultureInfo.InvariantCulture));
        SetToggleListener();
        eventTrigger ??= toggle != null ? toggle.SceneObject.GetComponent<PointerRelay>() ?? toggle.SceneObject.AddComponent<PointerRelay>() : null;
        if (eventTrigger == null)
        {
            return;
        }

        eventTrigger.Pressed = _ =>
        {
            isDown = true;
            tapAct(this, true);
        };
        eventTrigger.Released = _ =>
        {
            isDown = false;
            tapAct(this, false);
        };
        eventTrigger.Exited = _ =>
        {
            // A pointer that only passes over, without a press, must not lift the block that
            // another held option has set.
            if (isDown)
            {
                isDown = false;
                tapAct(this, false);
                StartRoutine(TriggerExit());
            }
        };
    }

    public void SetToggleListener()
    {
        if (toggle == null)
        {
            return;
        }

        // Arming twice would otherwise stack listeners on the toggle.
        RemoveToggleListener();
        toggle.IsOn = false;
        toggle.ValueChanged.AddListener(on =>
        {
            if (on)
            {
                RemoveToggleListener();
                OnClick?.Invoke(this);
            }
        });
    }

    public void RemoveToggleListener() => toggle?.ValueChanged.RemoveAllListeners();

    public void In() => anim?.Play("Bar_In");

    public void Out() => anim?.Play("Bar_Out");

    public void BtnColor(bool isSelect)
    {
        var color = isSelect ? selectColor : baseColor;
        textSelect?.Color = color;
        selectedMark?.Color = color;
        // Only the alpha changes, so one of the two base images shows: selected gives 0 here and 1
        // below.
        baseImage?.Color = baseImage.Color with { A = isSelect ? 0 : 1 };
        baseOnImage?.Color = baseOnImage.Color with { A = isSelect ? 1 : 0 };
    }

    public void TapBlock(bool isBlock) => toggleImage?.RaycastTarget = !isBlock;

    /// <summary>Sliding off a held option gives it its colours back on the next frame.</summary>
    public IEnumerator TriggerExit()
    {
        yield return null;
        // An animator already idle also falls through to the toggle check below.
        if (ToggleAnimator is { } animator && !animator.IsInState(IdleState))
        {
            animator.Play(IdleState);
        }
        else if (toggle is { State: SelectionState.Pressed })
        {
            // Without an animator the toggle's own press look is what stays behind, held down as long as the finger is.
            toggle.OnPressCancel();
        }

        BtnColor(false);
    }

    public IEnumerator BtnWait(Action act)
    {
        // A missing or inactive animator ends the wait at once, as its state might never reach
        // idle.
        while (ToggleAnimator is { IsActiveAndEnabled: true } animator && !animator.IsInState(IdleState))
        {
            yield return null;
        }

        if (ToggleAnimator is { } idle)
        {
            // Stopped before act runs, so the animator cannot overwrite the colours that act sets.
            idle.Enabled = false;
        }

        act();
    }
}
