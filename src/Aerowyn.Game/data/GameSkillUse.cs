namespace Aerowyn.Game.Data;

/// <summary>How the game uses one skill id: fired by the button or not, and the conditions its checks accept.</summary>
public sealed record GameSkillUse(bool IsActive, AW_Skill.ActivateCondition[] AcceptedConditions);
