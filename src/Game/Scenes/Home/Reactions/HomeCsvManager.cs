using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.CSV;

/// <summary>The lines with which the home character reacts.</summary>
public class HomeCsvManager
{
    public static void SetData(Collection? record) => NotBuilt.Yet("Home reactions");
}
