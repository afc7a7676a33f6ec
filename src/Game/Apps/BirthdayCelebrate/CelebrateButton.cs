using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace BirthdayCelebrate;

/// <summary>The button that brings the held items: how many, whether it can be pressed, how many steps it would claim, and a boost mark.</summary>
public sealed class CelebrateButton : UIBase
{
    private const float BadgeSize = 38;

    [Bound] private PushButton? button;
    [Bound] private Label? textCelebrate;
    [Bound] private Label? textHave;
    [Bound] private Label? textNum;
    [Bound] private BadgeNumIcon? badge;
    [Bound] private SceneObject? goBoost;
    [Bound] private SceneObject[] goDeactiveObjs = [];

    public Action? OnCelebrate { get; set; }

    /// <summary>The unclaimed steps that the held items would reach, counted up to the first that they do not.</summary>
    public static int ReachableSteps(CelebrateBirthday.List entry)
    {
        var count = 0;
        foreach (var step in entry.reward ?? [])
        {
            if (step.IsGet)
            {
                continue;
            }

            if (step.need_point > entry.TotalPoint)
            {
                break;
            }

            count++;
        }

        return count;
    }

    /// <summary>
    /// Whether a celebration can be made at <paramref name="now"/>: from the party's start until its rewards end, with items held. Once
    /// every step is claimed a celebration would take the held items for nothing, so it cannot be made then either.
    /// </summary>
    public static bool IsUsable(CelebrateBirthday.List entry, DateTime now) =>
        entry.Release <= now && now < entry.RewardEnd && entry.CurrentPoint > 0 && !entry.IsComplete;

    /// <summary>
    /// The steps that a celebration made now would claim: the count of this button, of the party's icon and of its button on the quest
    /// map. Outside the time to celebrate, or with no item held, nothing can claim them, so none is counted.
    /// </summary>
    public static int ClaimableSteps(CelebrateBirthday.List entry) => IsUsable(entry, GameTimer.Now) ? ReachableSteps(entry) : 0;

    public void SetBadgeSize() => badge?.SetSize(new Vector2(BadgeSize, BadgeSize));

    public void UpdateView(CelebrateBirthday.List? entry)
    {
        if (entry is null)
        {
            return;
        }

        SetText(textNum, entry.CurrentPoint.ToString("#,0"));
        var usable = IsUsable(entry, GameTimer.Now);
        SetButtonInteractable(button, usable);
        foreach (var cover in goDeactiveObjs)
        {
            SetActive(cover, !usable);
        }

        if (badge != null)
        {
            badge.SetBadgeNum = ClaimableSteps(entry);
        }

        SetActive(goBoost, entry.card_boost.AnyRow(card => CardDataManager.IsHave(card.id)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textCelebrate, LocalizeManager.Get("BIRTHDAYCELEBRATE_CELEBRATEBUTTON_TEXT"));
        SetText(textHave, LocalizeManager.Get("BIRTHDAYCELEBRATE_CELEBRATEBUTTON_HAVE"));
        SetButtonListener(button, () => OnCelebrate?.Invoke());
        badge?.IsDrawNumber = true;
    }
}
