namespace MIRLAK.Common;

/// <summary>The tags under which loaded assets are released.</summary>
public static class LoadTagGenerator
{
    public static string GenerateTagByHome(bool currentscene_only) => NotBuilt.Yet("Load tags", "");
}
