/*
 * Adds level progress, achievements, leaderboard scores and ad requests to the JSON object that
 * HeadlessRunner.Report passes in. Services are looked up by type on each call, and a missing one
 * leaves its arrays empty, so the report keeps the same keys.
 */
using System.Text.Json.Nodes;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Player;
using Tavun.Game.Services;

namespace Tavun.Headless;

/// <summary>The level profile part of the report.</summary>
internal static class HeadlessExtras
{
    public static void Add(JsonObject o, Runtime rt, PlayerScript? player)
    {
        var levels = rt.Services.Get<LevelSelect>();
        var completed = new JsonArray();
        if (levels is not null)
        {
            foreach (var l in levels.Levels)
            {
                if (levels.IsCompleted(l))
                {
                    completed.Add(l);
                }
            }
        }

        // False here means either an unfinished level or no player found in the scene.
        o["level"] = new JsonObject
        {
            ["levelCompleted"] = player?.levelCompleted ?? false,
            ["completedLevels"] = completed,
        };
        var services = rt.Services.Get<LocalGameServices>();
        var unlocked = new JsonArray();
        var scores = new JsonArray();
        if (services is not null)
        {
            foreach (var id in services.Unlocked())
            {
                unlocked.Add(id);
            }

            // Scores are looked up under the id that Configured returns, not under the constant
            // itself.
            foreach (var s in services.Scores(GameServiceIds.Configured(GameServiceIds.leaderboard_tavun_champions)))
            {
                scores.Add(s);
            }
        }

        o["achievements"] = unlocked;
        o["leaderboard"] = scores;
        var ads = new JsonArray();
        // Without an AdSimulator the loop runs over an empty list.
        foreach (var r in rt.Services.Get<AdSimulator>()?.Requests ?? [])
        {
            ads.Add(r);
        }

        o["adRequests"] = ads;
    }
}
