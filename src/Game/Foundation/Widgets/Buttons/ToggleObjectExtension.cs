/// <summary>Switches toggled objects without letting them animate.</summary>
public static class ToggleObjectExtension
{
    public static void DoToggleImmidiate(this ToggleObjects obj, bool status)
    {
        obj.Show(status);
        // Runs after Show because this search leaves out inactive objects; only the side now shown
        // is sampled, at 1.
        foreach (var player in (status ? obj.OnObjects : obj.OffObjects).SelectMany(shown => shown.GetComponentsInChildren<ClipPlayer>()))
        {
            player.Sample(1f);
        }
    }
}
