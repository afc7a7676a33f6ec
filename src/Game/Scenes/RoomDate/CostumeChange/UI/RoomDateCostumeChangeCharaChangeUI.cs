using MIRLAK.Common.Tab;

namespace RoomDate.CostumeChange;

/// <summary>
/// The panel in which the player picks whom to dress: one slot a character of the player, with icon, name picture and a badge for a
/// costume not yet looked at. A pick switches the character at once; the panel stays until its button is pressed again or the player
/// touches outside it, and while it is open the model takes no touches.
/// </summary>
public class RoomDateCostumeChangeCharaChangeUI : UIBase
{
    [Bound] public Camera? camera;
    [Bound] public ClipPlayer? anim;
    [Bound] public RectTransform? rect;
    [Bound] public ToggleGroup? tglGroup;
    [Bound] public RoomDateCostumeChangeCharaChangeToggleUI?[] toggleUIs = [];

    public int selectCharaId;
    public Action<int>? charaChangeAct;
    public Action<bool>? charaChangeUiAct;
    public bool isOn;

    public bool isOpen => isOn;

    public void Init(int selectCharaId, Func<int, bool>? getNotice, Action<int>? charaChange, Action<bool>? charaChangeUiAct)
    {
        (this.selectCharaId, charaChangeAct, this.charaChangeUiAct) = (selectCharaId, charaChange, charaChangeUiAct);
        charaChangeUiAct?.Invoke(true);
        var ids = MIRLAK.Data.CharacterManager.All.Select(chara => chara.CharaId).ToList();
        tglGroup?.Enabled = selectCharaId > 0;
        RoomDateCostumeChangeCharaChangeToggleUI? chosen = null;
        for (var i = 0; i < toggleUIs.Length; i++)
        {
            if (toggleUIs[i] is not { } slot || slot == null)
            {
                continue;
            }

            if (i >= ids.Count)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }

            // The slots are made from a template of their own, so they join the panel's group here: a pick moves the ring.
            if (slot.tgl?.Toggle is { } toggle)
            {
                toggle.Group = tglGroup;
            }

            slot.Init(ids[i], ids[i] == selectCharaId, getNotice?.Invoke(ids[i]) ?? false, charaChangeAct, TapBlock);
            slot.SceneObject.SetActive(true);
            chosen = ids[i] == selectCharaId ? slot : chosen;
        }

        SceneObject.SetActive(true);
        chosen?.SetOn();
        anim?.Play("CharaChange_Wid_In");
        StartRoutine(OtherTapCheck());
        isOn = true;
    }

    public void TapBlock(int removeChara, bool isBlock)
    {
        foreach (var slot in toggleUIs.Where(slot => slot != null && slot.charaID != removeChara))
        {
            slot!.TapBlock(isBlock);
        }
    }

    /// <summary>A touch outside the panel closes it; fingers already down when it opened count only once lifted.</summary>
    private IEnumerator OtherTapCheck()
    {
        while (Input.FirstPress() != null)
        {
            yield return null;
        }

        while (SceneObject.ActiveInHierarchy)
        {
            if (Input.FirstPress() is { } press && rect != null && !rect.ContainsScreenPoint(press.Position, camera ?? rect.ViewCamera()))
            {
                yield return End(null);
                yield break;
            }

            yield return null;
        }
    }

    public IEnumerator End(Action? endAct)
    {
        if (anim != null && anim.Play("CharaChange_Wid_Out"))
        {
            while (anim != null && anim.IsPlaying)
            {
                yield return null;
            }
        }

        SceneObject.SetActive(false);
        endAct?.Invoke();
        isOn = false;
        charaChangeUiAct?.Invoke(false);
    }
}
