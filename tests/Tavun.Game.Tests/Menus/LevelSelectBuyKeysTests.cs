using Tavun.Engine.Input;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>Locations are bought with the keys alone, and a costly one asks once before its birds go.</summary>
public sealed class LevelSelectBuyKeysTests
{
    [Fact]
    public void Enter_on_an_unbought_icon_leads_to_its_own_buy_button_and_a_costly_one_asks_first()
    {
        using var run = new MenuRun("LevelSelect", [.. MenuRun.CompletedStages(6), ("GainedCoins", "15400"), ("KioskChecker", "3")]);
        run.Frames(2);

        // The ring comes up on Congo Forest, the next stage to play; Enter there goes to its buy button.
        Tap(run, Key.Enter);
        Assert.Equal("Level7", Focused(run));
        Tap(run, Key.Enter);
        Assert.Equal("Buy", Focused(run));
        Tap(run, Key.Enter);
        var left = 15400 - Tavun.Game.State.StageTable.All[6].Price;
        Assert.Equal((1, left), (run.Int("Level3Bought"), run.Int("GainedCoins")));

        // The spent buy button hands the focus back to the stage just bought.
        Assert.Equal("Level7", Focused(run));

        // Walking down the grid onto the buy button of the last row's stage asks before anything is spent.
        Tap(run, Key.Up);
        while (Focused(run) != "Buy")
        {
            Tap(run, Key.Down);
        }

        var grid = run.Runtime.SceneManager.Active!.FindWithTag("Grid")!.GetComponent<Tavun.Engine.Packages.LevelGrid>()!;
        var stage = Tavun.Game.State.StageTable.All[grid.FocusedIcon!.Index];
        Assert.True(stage.Price > Tavun.Game.Menus.UnlcokLevelScript.AskAbove, stage.Name);
        Tap(run, Key.Enter);
        Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Unlock {stage.Name} for {stage.Price:N0} birds?"), run.Texts());
        Assert.Equal("BuyNo", Focused(run));
        Tap(run, Key.Enter);
        Assert.Equal((0, left), (run.Int(stage.BoughtKey!), run.Int("GainedCoins")));
        Assert.Equal("Buy", Focused(run));

        Tap(run, Key.Enter);
        Tap(run, Key.Right);
        Assert.Equal("BuyYes", Focused(run));
        Tap(run, Key.Enter);
        Assert.Equal((1, left - stage.Price), (run.Int(stage.BoughtKey!), run.Int("GainedCoins")));
    }

    [Theory]
    [InlineData(1, "Débloquer KRIBI BEACH pour 800 oiseaux ?", "Oui", "Non")]
    [InlineData(2, "Fungua KRIBI BEACH kwa ndege 800?", "Ndiyo", "Hapana")]
    [InlineData(3, "Sbloccare KRIBI BEACH per 800 uccelli?", "Sì", "No")]
    public void The_question_speaks_the_stored_language(int language, string question, string yes, string no)
    {
        using var run = new MenuRun("LevelSelect", ("GainedCoins", "5000"), ("KioskChecker", "3"), ("Language", MenuRun.Num(language)));
        run.Frames(2);
        run.Press("Level19");
        run.Press("Buy");
        var texts = run.Texts();
        Assert.Contains(question, texts);
        Assert.Contains(yes, texts);
        Assert.Contains(no, texts);
        Assert.Equal(0, run.Int("Level15Bought"));
    }

    private static string? Focused(MenuRun run) => run.Runtime.Ui.Focus.Focused?.GameObject.Name;

    private static void Tap(MenuRun run, Key key)
    {
        run.Host.StepWith(i => i.KeysHeld.Add(key));
        run.Frames(1);
    }
}
