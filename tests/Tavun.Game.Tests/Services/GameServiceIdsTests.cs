/*
 * Checks that a settings entry can replace a static service identifier by its field name, and that
 * each listed achievement resolves to an identifier. The identifiers are shared by the whole
 * process, so the first test puts back the one it changes.
 */
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Services;

[Collection("Statics")]
public sealed class GameServiceIdsTests
{
    [Fact]
    public void The_settings_file_replaces_an_identifier_by_its_field_name_and_the_account_reads_the_new_one()
    {
        var before = GameServiceIds.achievement_a_new_hope;
        try
        {
            var settings = GameSettings.Empty();
            // The key is the gameservices prefix followed by the exact field name.
            settings.Set("gameservices.achievement_a_new_hope", "CgkI-hope");
            settings.Set("gameservices.no_such_id", "ignored");
            settings.Set("gameservices.leaderboard_tavun_champions", string.Empty);
            settings.ApplyServiceIds();

            Assert.Equal("CgkI-hope", GameServiceIds.achievement_a_new_hope);
            // The lookup by name must see the replaced field, not a copy taken earlier.
            Assert.Equal("CgkI-hope", GameServiceIds.Id("achievement_a_new_hope"));
            Assert.Equal("leaderboard_tavun_champions", GameServiceIds.leaderboard_tavun_champions);
            Assert.Null(GameServiceIds.Id("no_such_id"));
            Assert.False(GameServiceIds.TrySet("no_such_id", "x"));
        }
        finally
        {
            // Runs even when a check fails, so the replaced value cannot leak into later tests.
            GameServiceIds.achievement_a_new_hope = before;
        }
    }

    [Fact]
    public void Every_achievement_name_has_its_identifier()
    {
        Assert.Equal(90, GameServiceIds.AchievementNames.Count);
        Assert.All(GameServiceIds.AchievementNames, n => Assert.NotNull(GameServiceIds.Id(n)));
        // The full list holds one name beyond the 90 achievements, 91 in all.
        Assert.Equal(GameServiceIds.AchievementNames.Count + 1, GameServiceIds.Names.Count());
    }
}
