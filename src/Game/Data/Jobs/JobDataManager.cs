using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The part-time jobs and job slots.</summary>
public static class JobDataManager
{
    public static JobResult SetResult { set => NotBuilt.Yet("Job store"); }

    public static void Set(Job? record) => NotBuilt.Yet("Job store");
}
