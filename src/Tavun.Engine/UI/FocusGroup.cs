using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>
/// Makes the buttons under this object reachable without a pointer while it is shown: arrows move the focus to the
/// nearest button that way, Tab to the next one, Enter (or the pad's A) presses it, Esc (or B) calls
/// <see cref="Back"/>. The group shown last takes the keys; the ones under it wait until it goes.
/// </summary>
public sealed class FocusGroup : Component
{
    /// <summary>What Esc does here (close the panel, go back); null leaves Esc to the rest of the game.</summary>
    public Action? Back { get; set; }

    /// <summary>The button that takes the focus first; the first one in the tree when null.</summary>
    public Button? First { get; set; }

    /// <summary>
    /// The button the screen itself has chosen (a grid's selected item), asked each time the ring comes up or the
    /// group takes the keys back, so the ring starts where the screen's own selection is; null or an unreachable
    /// answer falls back to <see cref="First"/>.
    /// </summary>
    public Func<Button?>? StartAt { get; set; }

    public override void OnEnable() => Runtime.Current.Ui.Focus.Push(this);

    public override void OnDisable() => Runtime.Current.Ui.Focus.Remove(this);

    public override void Update() => Runtime.Current.Ui.Focus.Navigate(this);

    protected override void OnCloned()
    {
        Back = null;
        StartAt = null;
    }
}
