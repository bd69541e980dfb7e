/*
 * Selects the sentence template that AchievementTexts.HowToEarn fills in; a kind without its own
 * case there reads as NoRule.
 */
namespace Tavun.Game.Services;

/// <summary>What an achievement counts.</summary>
public enum AchievementKind
{
    Birds,
    Score,
    Teleports,
    ShieldKills,
    Smashes,
    Complete,
    CompleteHard,
    AllHard,
    FullUpgrade,
    FinalStage,
    NoRule,
}
