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

    public void SetBadgeSize() => badge?.SetSize(new Vector2(BadgeSize, BadgeSize));

    public void UpdateView(CelebrateBirthday.List? entry)
    {
        if (entry is null)
        {
            return;
        }

        SetText(textNum, entry.CurrentPoint.ToString("#,0"));
        var now = GameTimer.Now;
        // Once every step is claimed a celebration would take the held items for nothing, so the button greys as the totals say it.
        var usable = entry.Release <= now && now < entry.RewardEnd && entry.CurrentPoint > 0 && !entry.IsComplete;
        SetButtonInteractable(button, usable);
        foreach (var cover in goDeactiveObjs)
        {
            SetActive(cover, !usable);
        }

        if (badge != null)
        {
            badge.SetBadgeNum = ReachableSteps(entry);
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
