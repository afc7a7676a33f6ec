namespace MIRLAK.Adv;

/// <summary>Shows the background.</summary>
public sealed class BgManager : BehaviourBase
{
    public IEnumerator Load(AssetLoader loader, string bgId, float fadeTime, Behaviour host) => NotBuilt.Routine("Story backgrounds");
}
