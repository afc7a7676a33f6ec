namespace RoomDate;

// The clip-override set: every change reads the whole list, replaces entries found by their key clip's name, applies the list and
// hands the set to the state machine again.
public partial class RoomDateCharacterController
{
    private static MotionClip? blankClip;

    /// <summary>The clip that holds nothing: what a slot or a face layer plays when it plays nothing.</summary>
    private static MotionClip BlankClip => blankClip ??= Resources.Load<MotionClip>(BlankClipPath) ?? new MotionClip { Name = "controllerClip1" };

    private List<KeyValuePair<MotionClip, MotionClip?>> ReadOverrides()
    {
        animOverride?.GetOverrides(overrideList);
        return overrideList;
    }

    private void ApplyOverrides()
    {
        if (animOverride != null && anim != null)
        {
            animOverride.ApplyOverrides(overrideList);
            anim.Overrides = animOverride;
        }
    }

    /// <summary>The replacement of the entry keyed by that name, and whether there is such an entry.</summary>
    private bool TryGetOverride(string keyName, out MotionClip? replacement)
    {
        foreach (var (key, value) in ReadOverrides())
        {
            if (key.Name == keyName)
            {
                replacement = value;
                return true;
            }
        }

        replacement = null;
        return false;
    }

    private bool HasOverride(string keyName) => TryGetOverride(keyName, out _);

    private void SetOverride(string keyName, MotionClip clip)
    {
        var list = ReadOverrides();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Key.Name == keyName)
            {
                list[i] = new(list[i].Key, clip);
            }
        }

        ApplyOverrides();
    }

    /// <summary>Gives every motion slot but one the same clip, so that a later fade from any of them starts from it.</summary>
    private void SetOtherSlots(string keptKey, MotionClip clip)
    {
        var list = ReadOverrides();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Key.Name.Contains("controllerClip", StringComparison.Ordinal) && list[i].Key.Name != keptKey)
            {
                list[i] = new(list[i].Key, clip);
            }
        }

        ApplyOverrides();
    }

    private int OverrideCount => ReadOverrides().Count;
}
