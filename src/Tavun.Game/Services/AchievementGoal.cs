namespace Tavun.Game.Services;

/// <summary>How an achievement is earned: what is counted, the goal, and the location it belongs to (0: any).</summary>
public sealed record AchievementGoal(string Id, AchievementKind Kind, int Goal, int Location);
