/*
 * Wraps a toggle as a tab that Init marks open or closed. Every change of the toggle goes through
 * ToggleChanged to OnToggleChange, where the owner decides what the tab selects. An owner that
 * switches the tab from code sets IsMuteSe around the change to keep it silent.
 */
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;

/// <summary>A weekday's tab of the masks dialog, marked open or closed.</summary>
public class AttributeTab : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private Label? textOpen;
    [Bound] private SceneObject[] goCloses = [];

    public Action<bool>? OnToggleChange { get; set; }

    public bool IsMuteSe { get; set; }

    public virtual bool IsInteractable
    {
        set => SetButtonInteractable(toggle, value);
    }

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set => SetToggleValue(toggle, value);
    }

    public void Init(bool bOpen)
    {
        SetActive(textOpen, bOpen);
        Array.ForEach(goCloses, item => SetActive(item, !bOpen));
    }

    protected override void OnCreate()
    {
        SetText(textOpen, LocalizeManager.Get("WEEKQUEST_ATTRIBUTEMODAL_OPEN"));
        AddToggleListener(toggle, ToggleChanged);
    }

    private void ToggleChanged(bool value)
    {
        // Switching off makes no sound, but it still reaches OnToggleChange below.
        if (value && !IsMuteSe)
        {
            SePlayer.PlaySE(SeId.Select);
        }

        OnToggleChange?.Invoke(value);
    }
}
