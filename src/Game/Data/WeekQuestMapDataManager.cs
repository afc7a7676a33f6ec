/*
 * Sends both Set overloads to NotBuilt.Yet under one store name, leaving the server time and map
 * unread.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The map of the weekly quest.</summary>
public static class WeekQuestMapDataManager
{
    public static void Set(ApiResponseBase.ServerTime serverTime) => NotBuilt.Yet("Weekly quest store");

    public static void Set(WeekQuestMap? data) => NotBuilt.Yet("Weekly quest store");
}
