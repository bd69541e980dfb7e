using System.Text.Json.Nodes;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Player;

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

        o["level"] = new JsonObject
        {
            ["levelCompleted"] = player?.levelCompleted ?? false,
            ["completedLevels"] = completed,
        };
    }
}
