namespace Hexmoor.Engine;

/// <summary>Fades everything under it, and can make it deaf or let presses fall through it.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Array.ForEach(GetComponentsInChildren<Selectable>(), control => control.RefreshState());
            }
        }
    } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>How much of an object shows through the groups on it and above it: 0 where one of them has faded it out.</summary>
    public static float AlphaOf(Transform target) => Combined(target).Alpha;

    /// <summary>What the groups on an object and above it come to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Combined(Transform? target)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; target is not null; target = target.Parent)
        {
            if (target.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksRaycasts);
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return (alpha, interactable, blocks);
    }
}
