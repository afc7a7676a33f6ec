/*
 * Writes a chat as JSON under one fixed key, both for ending and for breaking off a scenario, and
 * finds it again in a save by that same key.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Adv;

/// <summary>Packs a chat into the value that the server keeps for its scenario, and unpacks it.</summary>
public static class ScenarioValueFactory
{
    public const string ChatDataKey = "ChatData";

    public static ScenarioEnd.ScenarioValue ScenarioEndChatData(ChatData.Data chatData) => new() { key = ChatDataKey, value = Json.Write(chatData) };

    public static ScenarioBreak.ScenarioValue ScenarioBreakChatData(ChatData.Data chatData) =>
        new() { key = ChatDataKey, value = Json.Write(chatData) };

    /// <summary>
    /// Gives null when there is no save, no value list, or no entry that has this key and a
    /// non-empty value.
    /// </summary>
    public static ChatData.Data? GetChatData(ScenarioSave.List? scenarioSave) =>
        scenarioSave?.scenario_value?.FirstOrDefault(entry => entry is { key: ChatDataKey, value.Length: > 0 }) is { } saved
            ? Json.Read<ChatData.Data>(saved.value)
            : null;
}
