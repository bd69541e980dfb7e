/*
 * Exercises the shop scene: upgrade tracks, costumes, the refund, the gift video, languages and
 * the display of odd bird totals. The tests seed settings through Open, which also steps two
 * frames so that texts and buttons exist, then press buttons by name and read the stored values
 * and the texts on screen. A purchase reaches the settings file only when a frame runs after the
 * press.
 */
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class ShopTests
{
    private static MenuRun Open(params (string, string)[] sets)
    {
        var run = new MenuRun("Achievments", sets);
        run.Frames(2);
        return run;
    }

    /// <summary>
    /// Prices by current level are 300, 1000, 2000 and 3000, so 2500 birds at level 2 leave 500. A
    /// total one short changes nothing and raises the notice. Level -3 is taken as 0 and goes to 1,
    /// while a balance of -500 is kept as it stands.
    /// </summary>
    [Theory]
    [InlineData("Health", "HealthLevel", 0, 300, 1, 0, false)]
    [InlineData("Health", "HealthLevel", 0, 299, 0, 299, true)]
    [InlineData("Shield", "ShieldLevel", 1, 1000, 2, 0, false)]
    [InlineData("Angaza", "TeleportLevel", 2, 2500, 3, 500, false)]
    [InlineData("X2Coin", "X2CoinLevel", 3, 3000, 4, 0, false)]
    [InlineData("X2Coin", "X2CoinLevel", 3, 2999, 3, 2999, true)]
    [InlineData("Health", "HealthLevel", -3, 300, 1, 0, false)]
    [InlineData("Health", "HealthLevel", 0, -500, 0, -500, true)]
    public void An_upgrade_step_costs_its_price_and_a_total_equal_to_it_is_enough(string track, string key, int level, int birds, int levelAfter, int birdsAfter, bool notice)
    {
        using var run = Open((key, MenuRun.Num(level)), ("GainedCoins", MenuRun.Num(birds)));
        run.Press(track + "Buy");
        Assert.Equal((levelAfter, birdsAfter), (run.Int(key), run.Int("GainedCoins")));
        Assert.Equal(notice, run.Texts().Contains("You need more birds"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void A_full_track_shows_max_twice_and_cannot_be_pressed(int level)
    {
        using var run = Open(("ShieldLevel", MenuRun.Num(level)), ("GainedCoins", "9000"));
        Assert.Equal(2, run.Texts().Count(t => t == "MAX"));
        Assert.DoesNotContain("ShieldBuy", run.Buttons());
        // The press is sent although no button is offered, to show that no birds can be spent that
        // way.
        run.Host.Press("ShieldBuy");
        run.Frames(1);
        Assert.Equal(9000, run.Int("GainedCoins"));
    }

    /// <summary>
    /// The detail and the price are the two texts after the label, in that order. Health reads as
    /// level plus 1, so level 2 shows 3 now and 4 next.
    /// </summary>
    [Theory]
    [InlineData(0, "1 » 2", "300")]
    [InlineData(1, "2 » 3", "1000")]
    [InlineData(2, "3 » 4", "2000")]
    [InlineData(3, "4 » 5", "3000")]
    public void Each_track_level_shows_its_detail_and_the_next_price(int level, string detail, string price)
    {
        using var run = Open(("HealthLevel", MenuRun.Num(level)));
        var texts = run.Texts();
        var at = texts.IndexOf("Max Health");
        Assert.Equal(detail, texts[at + 1]);
        Assert.Equal(price, texts[at + 2]);
    }

    [Fact]
    public void The_last_track_reaching_its_cap_unlocks_the_achievement_at_once()
    {
        using var run = Open(("HealthLevel", "4"), ("ShieldLevel", "4"), ("TeleportLevel", "4"), ("X2CoinLevel", "3"), ("GainedCoins", "3000"));
        Assert.Empty(run.Host.Report()["achievements"]!.AsArray());
        // No frame runs between the press and the report, so the unlock has to happen in the
        // purchase itself.
        run.Host.Press("X2CoinBuy");
        Assert.Contains("achievement_unlock_the_olari_within", run.Host.Report()["achievements"]!.AsArray().Select(a => (string?)a));
    }

    [Theory]
    [InlineData("BuyCostume8", "TavunCostumeRedBrown", 2000, 1, 0, "")]
    [InlineData("BuyCostume8", "TavunCostumeRedBrown", 1999, 0, 1999, "You need more birds")]
    [InlineData("BuyCostume13", "TavunRoyalGold", 3000, 1, 0, "")]
    [InlineData("BuyCostume13", "TavunRoyalGold", 2999, 0, 2999, "You need more birds")]
    public void A_costume_is_bought_once_for_its_price(string button, string key, int birds, int owned, int birdsAfter, string notice)
    {
        using var run = Open(("GainedCoins", MenuRun.Num(birds)), ("TavunCostumeBrown", "1"));
        run.Press("Shop");
        run.Press(button);
        Assert.Equal((owned, birdsAfter), (run.Int(key), run.Int("GainedCoins")));
        Assert.Equal(notice.Length > 0, run.Texts().Contains(notice));
        Assert.Equal(owned == 0, run.Buttons().Contains(button));
    }

    /// <summary>
    /// The angaza rows at levels 2 and 3 hold exactly the price, 2000 and 3000, so those purchases
    /// can be paid for and are still silent. The 1999 rows are refusals one bird short.
    /// </summary>
    [Theory]
    [InlineData("HealthBuy", "HealthLevel", 0, 300, true)]
    [InlineData("AngazaBuy", "TeleportLevel", 1, 1000, true)]
    [InlineData("AngazaBuy", "TeleportLevel", 2, 2000, false)]
    [InlineData("AngazaBuy", "TeleportLevel", 3, 3000, false)]
    [InlineData("ShieldBuy", "ShieldLevel", 2, 1999, false)]
    [InlineData("BuyCostume3", "TavunCostumeGreen", 0, 2000, true)]
    [InlineData("BuyCostume3", "TavunCostumeGreen", 0, 1999, false)]
    public void A_purchase_plays_the_touch_sound_but_the_angaza_tracks_last_steps_and_refusals_are_silent(string button, string key, int level, int birds, bool sound)
    {
        using var run = Open((key, MenuRun.Num(level)), ("GainedCoins", MenuRun.Num(birds)));
        if (button.StartsWith("BuyCostume", StringComparison.Ordinal))
        {
            run.Press("Shop");
        }

        run.Frames(2);
        var efx = Tavun.Game.Presentation.SoundManager.instance!.efxSource!;
        // Silences whatever opening the shop or its tab may have started, so a playing source can
        // only come from the press below.
        efx.Stop();
        run.Host.Press(button);
        Assert.Equal(sound, efx.IsPlaying);
    }

    [Fact]
    public void An_owned_costume_is_not_sold_again()
    {
        using var run = Open(("GainedCoins", "5000"));
        run.Press("Shop");
        // No costume key is seeded, so this costume counts as owned from the start.
        Assert.DoesNotContain("BuyCostume2", run.Buttons());
        run.Host.Press("BuyCostume2");
        run.Frames(1);
        Assert.Equal(5000, run.Int("GainedCoins"));
    }

    [Fact]
    public void Refund_gives_back_a_little_and_takes_the_upgrades_and_plain_costumes()
    {
        using var run = Open(("HealthLevel", "4"), ("ShieldLevel", "1"), ("TeleportLevel", "2"), ("X2CoinLevel", "3"), ("GainedCoins", "10"),
            ("TavunCostumeBlue", "1"), ("TavunRoyalGold", "1"));
        var shop = run.Runtime.SceneManager.Active!.FindWithTag("SManager")!.GetComponent<Tavun.Game.Menus.ShopManager>()!;
        shop.Reset();
        run.Frames(1);
        // The total is 2160: the 10 birds held plus a sum for each track at levels 4, 1, 2 and 3.
        // Those steps cost 11200 at shop prices, and the blue costume taken away adds nothing.
        Assert.Equal(10 + 1100 + 150 + 300 + 600, run.Int("GainedCoins"));
        Assert.Equal((0, 0, 0, 0), (run.Int("HealthLevel"), run.Int("ShieldLevel"), run.Int("TeleportLevel"), run.Int("X2CoinLevel")));
        // White reads 1 although it was never seeded, and the royal gold costume survives the
        // refund.
        Assert.Equal((0, 0, 1, 1), (run.Int("TavunCostumeBlue"), run.Int("TavunCostumeRed"), run.Int("TavunCostumeWhite"), run.Int("TavunRoyalGold")));
    }

    [Fact]
    public void A_gift_video_watched_in_the_shop_shows_the_gift_panel_with_thirty_more_birds()
    {
        using var run = Open(("GainedCoins", "100"), ("AdSim.Viewer", "finish"));
        run.Press("GiftVideo");
        // The total is read only once the panel is up, since the reward follows the finished video
        // and not the press.
        run.Until(() => run.Buttons().Contains("CloseGift"));
        Assert.Equal(130, run.Int("GainedCoins"));
        run.Press("CloseGift");
        Assert.DoesNotContain("CloseGift", run.Buttons());
    }

    [Fact]
    public void An_upgrade_lands_in_the_store_file_in_one_commit()
    {
        using var run = Open(("GainedCoins", "1000"));
        var db = Path.Combine(run.Dir, "tavun.db");
        run.Host.Press("HealthBuy");
        // A second store opened on the same file sees the old pair until a frame has run, then
        // both new values together: 300 birds gone and one level gained.
        Assert.Equal((1000, 0), Read(db));
        run.Frames(1);
        Assert.Equal((700, 1), Read(db));

        static (int, int) Read(string path)
        {
            using var store = new SqliteSettingsStore(path, _ => { });
            return (store.GetInt("GainedCoins"), store.GetInt("HealthLevel"));
        }
    }

    /// <summary>
    /// Language 9 matches none of the four and falls back to the English texts of 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Upgrades", "Tavun RedBrown", "Max Health")]
    [InlineData(1, "Améliorations", "Tavun Rouge Marron", "Santé Maximale")]
    [InlineData(2, "Maboresho", "Tavun NyekunduKahawia", "Afya ya Juu")]
    [InlineData(3, "Potenziamenti", "Tavun RossoMarrone", "Salute Massima")]
    [InlineData(9, "Upgrades", "Tavun RedBrown", "Max Health")]
    public void The_shop_speaks_the_stored_language(int language, string tab, string costume, string health)
    {
        using var run = Open(("Language", MenuRun.Num(language)));
        Assert.Contains(tab, run.Texts());
        Assert.Contains(health, run.Texts());
        run.Press("Shop");
        Assert.Contains(costume, run.Texts());
    }

    /// <summary>
    /// The total is seeded as text: a negative number or a word shows as 0, and int.MaxValue shows
    /// in full without separators.
    /// </summary>
    [Theory]
    [InlineData("-40", "0")]
    [InlineData("2147483647", "2147483647")]
    [InlineData("lots", "0")]
    public void Odd_bird_totals_show_as_a_plain_count(string stored, string shown)
    {
        using var run = Open(("GainedCoins", stored));
        Assert.Contains(shown, run.Texts());
        Assert.DoesNotContain(stored == "lots" ? "lots" : "-40", run.Texts());
    }
}
