namespace EngineUtil;

/// <summary>Switches the widgets' input on and off.</summary>
public sealed class EventSystemInstance : BehaviourBase
{
    public static bool EnabledForNetwork
    {
        get => NotBuilt.Yet("Input switch", false);
        set => NotBuilt.Yet("Input switch");
    }
}
