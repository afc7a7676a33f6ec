/*
 * Forwards the home's reset to NotBuilt.Yet under the label "Home".
 */
namespace MIRLAK.SceneHome;

public partial class HomeSystem
{
    public static void Reset() => NotBuilt.Yet("Home");
}
