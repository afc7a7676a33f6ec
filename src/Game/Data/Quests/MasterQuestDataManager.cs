using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The quest definitions, by code, chapter, map and part.</summary>
public static class MasterQuestDataManager
{
    public static void Set(MasterQuest? quest) => NotBuilt.Yet("Quest master store");

    public static string GetPartCode(int partID) => NotBuilt.Yet("Quest master store", "");

    public static MasterQuest.List.Chapter.Mode? GetMode(int partID) => NotBuilt.Yet<MasterQuest.List.Chapter.Mode?>("Quest master store", null);
}
