using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The energy clock. Below 20 it adds 3 points for every ten minutes since the last step, time with the game closed
/// included; the boot adds what the time away was worth by the same rule. At 20 or above the stamp follows the
/// clock, so the wait starts when a play takes the energy below it. "Now" is the engine's local clock as
/// <see cref="EnergyClock"/> counts it.
/// </summary>
public sealed class TimeScript : Component
{
    private const string BootScene = "Intro";

    public DateTime oldDate;
    public DateTime newDate;
    public Label? countDown;
    public GameObject? countDownBG;

    // The stamp a frame at 20 would have written, kept until the energy leaves 20 or the scene goes, so steady frames
    // at 20 neither format a string nor touch the store.
    private DateTime? pendingStamp;
    private int shownSeconds = -1;

    public override void Awake() => BootRefill();

    public override void Update() => Tick();

    public override void OnDisable() => FlushStamp();

    /// <summary>Takes energy for a retry; never below 0.</summary>
    public void ReduceEnergy(int i)
    {
        FlushStamp();
        var value = GamePreferences.GetPlayerEnergyState();
        GamePreferences.SetPlayerEnergyState((int)Math.Max((long)value - i, 0));
    }

    /// <summary>Writes the stamp a frame at 20 left pending; the level select calls it before it takes energy.</summary>
    public void FlushStamp()
    {
        if (pendingStamp is { } stamp)
        {
            pendingStamp = null;
            GamePreferences.SetLastEnergyRecharge(EnergyStamp.Encode(stamp));
        }
    }

    /// <summary>
    /// Time away, counted once at the boot for a player who already had the start energy, by the same rule as the
    /// running clock: the rate and the ceiling are the same, and a higher value is never lowered.
    /// </summary>
    public void BootRefill()
    {
        if (LevelPackage.CurrentLevelName != BootScene || GamePreferences.GetNewPlayerEnergyState() != 1)
        {
            return;
        }

        var energy = GamePreferences.GetPlayerEnergyState();
        if (energy >= EnergyRules.RechargeCeiling || !EnergyStamp.TryDecode(GamePreferences.GetLastEnergyRecharge(), out oldDate))
        {
            return;
        }

        newDate = Now;
        var elapsed = newDate - oldDate;
        if (elapsed.TotalMinutes < EnergyRules.StepMinutes)
        {
            return;
        }

        GamePreferences.SetPlayerEnergyState(EnergyRules.Recharged(energy, elapsed));
        GamePreferences.SetLastEnergyRecharge(EnergyStamp.Encode(newDate));
    }

    private static DateTime Now => EnergyClock.Now(Runtime.Current);

    private void Tick()
    {
        var boot = LevelPackage.CurrentLevelName == BootScene;
        var energy = GamePreferences.GetPlayerEnergyState();

        // Looked at every frame, so real time keeps counting while the local clock is behind.
        var now = Now;
        if (!boot && energy >= EnergyRules.RechargeCeiling)
        {
            // At the ceiling or above nothing recharges: the wait starts when the energy drops below it.
            pendingStamp = now;
        }
        else
        {
            FlushStamp();
        }

        if (energy < EnergyRules.RechargeCeiling)
        {
            Recharge(energy, boot, now);
        }

        countDownBG?.SetActive(energy < EnergyRules.RechargeCeiling);
    }

    private void Recharge(int energy, bool boot, DateTime now)
    {
        newDate = now;
        if (!EnergyStamp.TryDecode(GamePreferences.GetLastEnergyRecharge(), out oldDate) || oldDate > newDate)
        {
            // No readable stamp, or one ahead of every moment this launch has counted (written before the clock was
            // set back): nothing is added, but the wait starts again from now instead of never ending. Within a
            // launch the counted time never goes back, so this cannot repeat to farm energy. The boot leaves the
            // stamp to its refill.
            if (boot)
            {
                return;
            }

            oldDate = newDate;
            GamePreferences.SetLastEnergyRecharge(EnergyStamp.Encode(newDate));
        }

        var elapsed = newDate - oldDate;
        if (elapsed.TotalMinutes >= EnergyRules.StepMinutes)
        {
            GamePreferences.SetPlayerEnergyState(EnergyRules.Recharged(energy, elapsed));
            oldDate = newDate;
            GamePreferences.SetLastEnergyRecharge(EnergyStamp.Encode(newDate));
            elapsed = TimeSpan.Zero;
        }

        if (countDown is not null)
        {
            var seconds = EnergyRules.SecondsToNextStep(elapsed);
            if (seconds != shownSeconds)
            {
                shownSeconds = seconds;
                countDown.Text = EnergyRules.Countdown(seconds);
            }
        }
    }
}
