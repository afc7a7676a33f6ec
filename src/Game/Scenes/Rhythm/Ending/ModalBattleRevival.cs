using MIRLAK.Data;
using MIRLAK.Network;

namespace RhythmGame.UI;

/// <summary>Asks whether to pay for going on.</summary>
public sealed class ModalBattleRevival : Behaviour
{
    public int Cost = 1;

    [Bound] private ClipPlayer animation = null!;
    [Bound] private Label textCost = null!;
    [Bound] private Label textCurrency = null!;
    [Bound] private PushButton buttonOk = null!;
    [Bound] private PushButton buttonCancel = null!;

    private bool isPressedButton;

    /// <summary>Whether the player chose to pay and go on, the last time they were asked.</summary>
    public bool IsConfirmed { get; private set; }

    public void Initialize(Action<bool> onSelected)
    {
        textCost.Text = $"{Cost}";
        textCurrency.Text = $"{ItemDataManager.TotalCountByItemType(ItemType.GemCard)}";
        RetryUI.ConnectAnswers(buttonOk, buttonCancel, isConfirmed =>
        {
            if (!isPressedButton)
            {
                isPressedButton = true;
                IsConfirmed = isConfirmed;
                onSelected(isConfirmed);
            }
        });
    }

    /// <summary>Forgets the last answer, before the player is asked again.</summary>
    public void ClearAnswer() => IsConfirmed = false;

    public void Enter()
    {
        isPressedButton = false;
        animation.ShowAndPlay(true, "In");
    }

    public void Exit() => this.PlayThen(animation, "Out", () => SceneObject.SetActive(false));
}
