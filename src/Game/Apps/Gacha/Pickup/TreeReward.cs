using MIRLAK.Network;

namespace MIRLAK.Modal.Pickup;

/// <summary>One reward of a card's enhancement tree, with the skill levels at which the tree grants it.</summary>
public sealed record TreeReward(TreeRewardType type, int id, List<int> needSkillLevel);
