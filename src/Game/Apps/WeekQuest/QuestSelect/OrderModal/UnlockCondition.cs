using MIRLAK.Localize;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>One thing that a locked place waits for, ticked once it is done.</summary>
public sealed class UnlockCondition : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private Label? text;

    public void Init(bool bClear, string key)
    {
        SetToggleValue(toggle, bClear);
        SetText(text, LocalizeManager.Get(key));
    }

    protected override void OnCreate()
    {
        SetButtonInteractable(toggle, false);
        toggle?.SetWithoutNotify(false);
        SetText(text, "");
    }
}
