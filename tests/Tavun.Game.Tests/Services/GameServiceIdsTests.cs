using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Services;

public sealed class GameServiceIdsTests
{
    [Fact]
    public void The_settings_file_replaces_an_identifier_by_its_field_name_and_the_account_reads_the_new_one()
    {
        using var game = new Tavun.Engine.Core.Runtime(new Tavun.Engine.Storage.MemorySettingsStore(), Path.GetTempPath());
        var settings = GameSettings.Empty();
        settings.Set("gameservices.achievement_a_new_hope", "CgkI-hope");
        settings.Set("gameservices.no_such_id", "ignored");
        settings.Set("gameservices.leaderboard_tavun_champions", string.Empty);
        settings.ApplyServiceIds();

        Assert.Equal("CgkI-hope", GameServiceIds.Configured(GameServiceIds.achievement_a_new_hope));
        Assert.Equal("CgkI-hope", GameServiceIds.Id("achievement_a_new_hope"));
        Assert.Equal("leaderboard_tavun_champions", GameServiceIds.Configured(GameServiceIds.leaderboard_tavun_champions));
        Assert.Null(GameServiceIds.Id("no_such_id"));
        Assert.False(GameServiceIds.TrySet("no_such_id", "x"));
    }

    [Fact]
    public void A_replaced_identifier_is_the_replacing_games_own()
    {
        using (new Tavun.Engine.Core.Runtime(new Tavun.Engine.Storage.MemorySettingsStore(), Path.GetTempPath()))
        {
            Assert.True(GameServiceIds.TrySet("achievement_a_new_hope", "CgkI-hope"));
        }

        using var next = new Tavun.Engine.Core.Runtime(new Tavun.Engine.Storage.MemorySettingsStore(), Path.GetTempPath());
        Assert.Equal("achievement_a_new_hope", GameServiceIds.Configured(GameServiceIds.achievement_a_new_hope));
        Assert.Equal("achievement_a_new_hope", GameServiceIds.Id("achievement_a_new_hope"));
    }

    [Fact]
    public void The_account_is_told_the_replaced_identifiers_and_the_guide_knows_them_again()
    {
        using var f = new Tavun.Game.Tests.Menus.MenuFixture();
        Assert.True(GameServiceIds.TrySet("achievement_a_new_hope", "CgkI-hope"));
        Assert.True(GameServiceIds.TrySet("leaderboard_tavun_champions", "CgkI-board"));

        GooglePlayScript.UnlockAchievement(GameServiceIds.achievement_a_new_hope);
        GooglePlayScript.AddScoreToLeaderboard(GameServiceIds.leaderboard_tavun_champions, 1234);

        Assert.True(f.Services.IsUnlocked("CgkI-hope"));
        Assert.False(f.Services.IsUnlocked("achievement_a_new_hope"));
        Assert.Equal([1234L], f.Services.Scores("CgkI-board"));
        var goal = AchievementGuide.For("CgkI-hope");
        Assert.Equal(("CgkI-hope", AchievementKind.Score), (goal.Id, goal.Kind));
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
