/*
 * Reports clicks and shows one of two arrows. A click does not turn the arrow by itself: whoever
 * handles OnBondsList has to call BondsListOn or BondsListOff afterwards.
 */
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Header;

/// <summary>The messenger's button that opens and closes the list of bonds.</summary>
public sealed class BondsListButton : UIBase
{
    [Bound] private PushButton buttonBondsList = null!;
    [Bound] private SceneObject? goBondsArrowOn;
    [Bound] private SceneObject? goBondsArrowOff;
    [Bound] private Label? textBondsList;

    public Action? OnBondsList { get; set; }

    public void BondsListOn() => ShowArrow(isOpen: true);

    public void BondsListOff() => ShowArrow(isOpen: false);

    protected override void OnCreate()
    {
        SetText(textBondsList, LocalizeManager.Get("CHAT_BONDS_LIST"));
        SetButtonListener(buttonBondsList, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            // Read at the click, so the handler may be set or replaced after OnCreate.
            OnBondsList?.Invoke();
        });
    }

    private void ShowArrow(bool isOpen)
    {
        SetActive(goBondsArrowOn, isOpen);
        SetActive(goBondsArrowOff, !isOpen);
    }
}
