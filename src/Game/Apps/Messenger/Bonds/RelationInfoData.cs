namespace MIRLAK.Relation;

/// <summary>One grant of bond points, with the points within the level and the level from before it.</summary>
public sealed record RelationInfoData(int charaId, int getRelationValue, float prevRelationValue, int prevRelationLevel, bool bBondUp);
