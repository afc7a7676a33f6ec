namespace MIRLAK.ScenePrologue;

/// <summary>Walks a new player through the opening.</summary>
public partial class ScenePrologue
{
    public static void Reset() => NotBuilt.Yet("Prologue");
}
