/*
 * Shows one character's tab and reports its id when the player switches it on. Init binds the
 * listener and puts the tab in its resting pose, SetOn lights it silently, and TakesTouches lets
 * the owner block the chosen tab. The owner must therefore make the selection itself after SetOn.
 */
using EngineUtil.Animation;

namespace RoomDate;

/// <summary>One character's tab of the memory box; the first is everyone's.</summary>
public class RoomDateMemoryBoxToggleUI : UIBase
{
    [Bound] public Toggle? toggle;
    [Bound] public Label? textToggle;
    [Bound] public Image? baseImage;
    [Bound] public AnimationInOut? anim;
    [Bound] public Image? noticeBadge;

    public int charaID;
    public Action<bool>? toggleAct;

    private Graphic? _toggleImage;

    public RectTransform rect => RectTransform;

    public void Init(int id, string text, bool notice, bool isAll, Action<int> select)
    {
        charaID = id;
        SetText(textToggle, text);
        SetActive(noticeBadge, notice);
        _toggleImage ??= toggle != null ? toggle.GetComponent<Graphic>() : null;
        if (toggle != null)
        {
            // toggleAct still holds the listener of an earlier Init here. It is taken off first,
            // so that resetting the toggle does not run it.
            RemoveToggleListener(toggle, toggleAct);
            toggle.IsOn = false;
        }

        if (isAll)
        {
            anim?.In(null, bImmediate: true);
        }
        else
        {
            anim?.Out(null, bImmediate: true);
        }

        toggleAct = isOn =>
        {
            if (isOn)
            {
                anim?.In();
                select(charaID);
            }
            else
            {
                anim?.Out();
            }
        };
        AddToggleListener(toggle, toggleAct);
    }

    /// <summary>Switches the tab on without telling its listener.</summary>
    public void SetOn()
    {
        if (toggle == null)
        {
            return;
        }

        RemoveToggleListener(toggle, toggleAct);
        toggle.IsOn = true;
        AddToggleListener(toggle, toggleAct);
        // With the listener unhooked nothing else plays the way in, so it is started here.
        anim?.In();
    }

    /// <summary>The chosen tab takes no touches; the others do.</summary>
    public void TakesTouches(bool takes)
    {
        // Touches are blocked on the graphics, so the toggle keeps its state and its look.
        foreach (var graphic in new Graphic?[] { _toggleImage, textToggle, noticeBadge, baseImage })
        {
            graphic?.RaycastTarget = takes;
        }
    }
}
