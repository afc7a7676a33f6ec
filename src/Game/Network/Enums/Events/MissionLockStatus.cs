namespace MIRLAK.Network;

/// <summary>Why a mission cannot be started yet.</summary>
public enum MissionLockStatus
{
    None = 0,
    HardQuestlock = 1,
}
