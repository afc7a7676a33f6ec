/// <summary>Sets a toggle with or without telling its listeners.</summary>
public static class ToggleExtension
{
    /// <summary>Either way, the objects that follow the toggle are switched.</summary>
    public static void Set(this Toggle? toggle, bool value, bool withoutNotify = false)
    {
        if (toggle == null)
        {
            return;
        }

        if (withoutNotify)
        {
            toggle.SetWithoutNotify(value);
            toggle.GetComponent<ToggleObjects>()?.Show(toggle.IsOn);
        }
        else
        {
            toggle.IsOn = value;
        }
    }
}
