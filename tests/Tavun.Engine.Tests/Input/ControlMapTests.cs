/*
 * Checks the rules for rebinding actions in ControlMap and how bindings survive a trip through a
 * settings store. Bind replaces an action's keys or its pad buttons, or refuses and leaves the map
 * as it was. Save writes one entry per changed action, as key names, a bar, then button names, and
 * Load takes an entry whole or keeps that action's defaults. A MemorySettingsStore stands between
 * the two.
 */
using Tavun.Engine.Input;
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Input;

public sealed class ControlMapTests
{
    /// <summary>
    /// An action's own key is no clash: WalkLeft may take Left, which then becomes its only key and
    /// drops A. The same Left is reserved when Back asks for it. Key.None is refused as reserved
    /// too.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Dash, Key.C, RebindOutcome.Bound, null)]
    [InlineData(InputAction.WalkLeft, Key.J, RebindOutcome.Bound, null)]
    [InlineData(InputAction.WalkLeft, Key.Left, RebindOutcome.Bound, null)]
    [InlineData(InputAction.Pause, Key.P, RebindOutcome.Bound, null)]
    [InlineData(InputAction.Dash, Key.Escape, RebindOutcome.Clash, InputAction.Pause)]
    [InlineData(InputAction.Dash, Key.D, RebindOutcome.Clash, InputAction.WalkRight)]
    [InlineData(InputAction.Back, Key.F12, RebindOutcome.Clash, InputAction.Screenshot)]
    [InlineData(InputAction.FullScreen, Key.X, RebindOutcome.Clash, InputAction.Dash)]
    [InlineData(InputAction.Dash, Key.Enter, RebindOutcome.Reserved, null)]
    [InlineData(InputAction.Back, Key.Left, RebindOutcome.Reserved, null)]
    [InlineData(InputAction.Dash, Key.Up, RebindOutcome.Reserved, null)]
    [InlineData(InputAction.Start, Key.None, RebindOutcome.Reserved, null)]
    public void A_key_binds_unless_it_clashes_or_the_menus_need_it(InputAction action, Key key, RebindOutcome outcome, InputAction? clash)
    {
        var map = new ControlMap();
        var before = map.Version;
        var result = map.Bind(action, key);

        Assert.Equal(new Rebind(outcome, clash), result);
        if (outcome == RebindOutcome.Bound)
        {
            Assert.Equal([key], map.KeysOf(action).ToArray());
            // Version must rise on a change and stay put on a refusal, so comparing it tells
            // whether the bindings moved.
            Assert.True(map.Version > before);
        }
        else
        {
            Assert.Equal(ControlMap.Defaults(action).Keys, map.KeysOf(action).ToArray());
            Assert.Equal(before, map.Version);
        }
    }

    [Fact]
    public void Pause_and_back_share_Esc_as_they_never_act_at_once_but_a_pad_button_follows_the_same_rules()
    {
        var map = new ControlMap();
        Assert.True(map.Has(InputAction.Pause, Key.Escape) && map.Has(InputAction.Back, Key.Escape));
        Assert.Equal(RebindOutcome.Bound, map.Bind(InputAction.Back, Key.Backspace).Outcome);
        // Pause still holds Escape here, yet Back may take it again.
        Assert.Equal(RebindOutcome.Bound, map.Bind(InputAction.Back, Key.Escape).Outcome);

        Assert.Equal(new Rebind(RebindOutcome.Clash, InputAction.Dash), map.Bind(InputAction.Pause, PadButton.X));
        Assert.Equal(new Rebind(RebindOutcome.Reserved, null), map.Bind(InputAction.Dash, PadButton.A));
        Assert.Equal(RebindOutcome.Bound, map.Bind(InputAction.Dash, PadButton.RightBumper).Outcome);
        Assert.Equal([PadButton.RightBumper], map.ButtonsOf(InputAction.Dash).ToArray());
        // Binding a pad button leaves the action's keys alone.
        Assert.Equal([Key.X], map.KeysOf(InputAction.Dash).ToArray());
    }

    [Fact]
    public void The_store_keeps_only_what_differs_and_a_reset_leaves_no_trace()
    {
        var store = new MemorySettingsStore();
        var map = new ControlMap();
        map.Bind(InputAction.Dash, Key.C);
        map.Bind(InputAction.WalkLeft, PadButton.LeftBumper);
        map.Save(store);
        // Only the key was changed, but the entry holds both halves, so X is written as the button
        // as well.
        Assert.Equal("C|X", store.GetString(ControlMap.StorePrefix + "Dash"));
        Assert.Equal("Left A|LeftBumper", store.GetString(ControlMap.StorePrefix + "WalkLeft"));
        Assert.False(store.HasKey(ControlMap.StorePrefix + "Pause"));

        var later = new ControlMap();
        later.Load(store);
        Assert.Equal([Key.C], later.KeysOf(InputAction.Dash).ToArray());
        Assert.Equal([PadButton.LeftBumper], later.ButtonsOf(InputAction.WalkLeft).ToArray());

        later.Reset();
        // The store still holds the two entries saved earlier, so Save has to remove those that
        // are back at their defaults, not just skip them.
        later.Save(store);
        Assert.Empty(store.Snapshot());
    }

    /// <summary>
    /// One bad half spoils the entry: with C|Trigger the good key C is not taken either. A bare
    /// number such as 7 must be refused, though Enum.TryParse would accept it as a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("|")]
    [InlineData("Banana|X")]
    [InlineData("7|X")]
    [InlineData("C|Trigger")]
    [InlineData("Escape|X")]
    [InlineData("Enter|X")]
    [InlineData("D|X")]
    public void A_damaged_or_clashing_stored_action_keeps_its_defaults(string stored)
    {
        var store = new MemorySettingsStore();
        store.SetString(ControlMap.StorePrefix + "Dash", stored);
        // Escape is refused for Dash even though this entry moves Pause to P. The entry is valid
        // and must load whatever happens to Dash.
        store.SetString(ControlMap.StorePrefix + "Pause", "P|Start");
        var map = new ControlMap();
        map.Load(store);

        Assert.Equal([Key.X], map.KeysOf(InputAction.Dash).ToArray());
        Assert.Equal([PadButton.X], map.ButtonsOf(InputAction.Dash).ToArray());
        Assert.Equal([Key.P], map.KeysOf(InputAction.Pause).ToArray());
    }
}
