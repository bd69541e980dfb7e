/*
 * Plays short key and click scripts on the level select in a headless run and looks for the
 * expected stage name among the texts in the JSON report that RunScript returns.
 */
using System.Text.Json.Nodes;
using Tavun.Game.Tests.Headless;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class LevelSelectKeysTests
{
    // Four stages done: the grid opens on Lake Nakuru. Level3's icon is at (332, 743) from the bottom left.
    [Theory]
    [InlineData("5 key Down\n", "LAKE NAKURU")]
    [InlineData("5 key Down\n7 key Right\n", "FONTAINHAS")]
    [InlineData("5 key Down\n7 key Down\n", "VICTORIA FALLS")]
    [InlineData("5 click 332 743\n8 key Down\n", "ANGAZA")]
    [InlineData("5 key Down\n7 click 332 743\n9 key Down\n11 key Right\n", "TAVUN's DUTY")]
    public void The_keys_start_from_the_grids_chosen_stage_and_pick_it_up_after_a_touch(string script, string stage)
    {
        // Each completed stage becomes a --set key=value pair, so the progress is stored before
        // the scene opens and the grid can choose its stage from it.
        string[] args = ["--scene", "LevelSelect", .. MenuRun.CompletedStages(4).SelectMany(s => (string[])["--set", s.Item1 + "=" + s.Item2])];
        var report = HeadlessScriptTests.RunScript(script, 20, args);
        var texts = ((JsonArray)report["screen"]!["texts"]!).Select(t => (string?)t).ToList();
        Assert.Contains(stage, texts);
    }
}
