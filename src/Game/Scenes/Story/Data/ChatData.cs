namespace MIRLAK.Adv.Data;

/// <summary>The chat logs of the story player. They live in memory only.</summary>
public sealed class ChatData;
