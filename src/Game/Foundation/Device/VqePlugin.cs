namespace EngineUtil.Pf;

/// <summary>The identity of this device.</summary>
public static class VqePlugin
{
    public static string AuthCode => NotBuilt.Yet("Device identity", "");
}
