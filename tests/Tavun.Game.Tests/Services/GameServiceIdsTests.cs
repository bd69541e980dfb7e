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

        Assert.Equal("CgkI-hope", GameServiceIds.achievement_a_new_hope);
        Assert.Equal("CgkI-hope", GameServiceIds.Id("achievement_a_new_hope"));
        Assert.Equal("leaderboard_tavun_champions", GameServiceIds.leaderboard_tavun_champions);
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
        Assert.Equal("achievement_a_new_hope", GameServiceIds.achievement_a_new_hope);
    }

    [Fact]
    public void Every_achievement_name_has_its_identifier()
    {
        Assert.Equal(90, GameServiceIds.AchievementNames.Count);
        Assert.All(GameServiceIds.AchievementNames, n => Assert.NotNull(GameServiceIds.Id(n)));
        Assert.Equal(GameServiceIds.AchievementNames.Count + 1, GameServiceIds.Names.Count());
    }
}
