/*
 * Sends each call to NotBuilt.Yet under "Notices"; neither the job list nor the levels are read.
 */
namespace MIRLAK.Notice;

/// <summary>Watches the part-time jobs.</summary>
public class JobNoticeManager
{
    public static void Set(List<Data.JobDataManager.JobData> jobs) => NotBuilt.Yet("Notices");

    public static void CheckOpenJobColumns(int prevLevel, int level) => NotBuilt.Yet("Notices");

    public static void Reset() => NotBuilt.Yet("Notices");
}
