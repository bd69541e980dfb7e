namespace Tavun.Game.Menus;

/// <summary>
/// The energy numbers: what a play costs, where the clock stops, and how much time away is worth. Pure functions, so
/// the worked examples read as a table.
/// </summary>
public static class EnergyRules
{
    public const int PlayCost = 2;

    /// <summary>The clock recharges only below this and never above it.</summary>
    public const int RechargeCeiling = 20;

    /// <summary>The most a player keeps: the start value, and the level select lowers anything above it.</summary>
    public const int Maximum = 60;

    public const int StepMinutes = 10;

    public const int PointsPerStep = 3;

    /// <summary>
    /// Energy after a stretch of counted time, the same rule in a running scene and at the boot: 3 points per ten
    /// minutes up to the ceiling, nothing under ten minutes, and a value at or above the ceiling is never lowered. One
    /// point more never ends poorer.
    /// </summary>
    public static int Recharged(int energy, TimeSpan elapsed)
    {
        if (energy >= RechargeCeiling || elapsed.TotalMinutes < StepMinutes)
        {
            return energy;
        }

        return (int)Math.Min((long)Math.Max(energy, 0) + Gained(elapsed), RechargeCeiling);
    }

    /// <summary>The two points of the offer are kept only up to the maximum the level select allows.</summary>
    public const int OfferPoints = 2;

    /// <summary>Why the energy offer cannot be bought now, or <see cref="OfferRefusal.None"/> when it can.</summary>
    public static OfferRefusal RefuseOffer(int energy, int birds, int price)
    {
        if ((long)Math.Max(energy, 0) + OfferPoints > Maximum)
        {
            return OfferRefusal.EnergyFull;
        }

        // A total equal to the price is not enough.
        return price < 0 || birds <= price ? OfferRefusal.NotEnoughBirds : OfferRefusal.None;
    }

    /// <summary>Whole seconds left to the next step, 0 to 600.</summary>
    public static int SecondsToNextStep(TimeSpan elapsed)
    {
        var left = (StepMinutes * 60) - (long)Math.Floor(elapsed.TotalSeconds);
        return (int)Math.Clamp(left, 0, StepMinutes * 60);
    }

    /// <summary>"MM:SS", from a table made once, so the countdown allocates nothing as it ticks.</summary>
    public static string Countdown(int seconds) => CountdownTexts[Math.Clamp(seconds, 0, CountdownTexts.Length - 1)];

    private static readonly string[] CountdownTexts = BuildCountdown();

    private static long Gained(TimeSpan elapsed) => (long)Math.Floor(elapsed.TotalMinutes / StepMinutes * PointsPerStep);

    private static string[] BuildCountdown()
    {
        var t = new string[(StepMinutes * 60) + 1];
        for (var i = 0; i < t.Length; i++)
        {
            t[i] = (i / 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":"
                + (i % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return t;
    }
}

public enum OfferRefusal
{
    None,
    NotEnoughBirds,
    EnergyFull,
}
