namespace MIRLAK.Network;

/// <summary>Which of the six request queues a request joins.</summary>
public enum QueueType
{
    SyncQueue = 0,
    AsyncQueue1 = 1,
    AsyncQueue2 = 2,
    AsyncQueue3 = 3,
    AsyncQueue4 = 4,
    AsyncQueue5 = 5,
    Sync = 6,
    Async = 7,
    Less = 8,
    LessOnlyAsync = 9,
}
