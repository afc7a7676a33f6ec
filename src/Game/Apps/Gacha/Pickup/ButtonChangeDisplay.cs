/*
 * Runs the button that steps through a card's preview kinds. Init stores the list and the press
 * action, and SetIcon must be told the kind now on show, as the button keeps no position of its
 * own.
 */
namespace MIRLAK.Modal.Pickup;

/// <summary>The button that cycles a card's previews; its icon shows the kind that the next press brings.</summary>
public sealed class ButtonChangeDisplay : UIBase
{
    [Bound] private Sprite?[] sprites = [];
    [Bound] private Image? imageIcon;
    [Bound] private PushButton? button;

    private List<ModalPickup.RewardKind> rewards = [];

    public void Init(List<ModalPickup.RewardKind> rewards, Action? action)
    {
        this.rewards = rewards;
        SetButtonListener(button, () => action?.Invoke());
        if (rewards.Count > 0)
        {
            SetIcon(rewards[0]);
        }
    }

    public void SetIcon(ModalPickup.RewardKind current)
    {
        var index = rewards.IndexOf(current);
        if (index < 0)
        {
            if (sprites.Length > 0)
            {
                SetSprite(imageIcon, sprites[0]);
            }

            return;
        }

        // The kind's number picks the sprite. With three kinds and the last one on show, (2 + 1) %
        // 3 = 0 brings back the first.
        var next = (int)rewards[(index + 1) % rewards.Count];
        if (next < sprites.Length && sprites[next] is { } sprite)
        {
            SetSprite(imageIcon, sprite);
        }
    }
}
