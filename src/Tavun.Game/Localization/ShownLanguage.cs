namespace Tavun.Game.Localization;

/// <summary>The language a game's text script of kind <typeparamref name="TScript"/> last wrote its texts in.</summary>
public sealed class ShownLanguage<TScript>
    where TScript : class
{
    public int Value { get; set; }

    /// <summary>The game's own, for the script's fixed static name to forward to.</summary>
    public static ShownLanguage<TScript> Of() => RunState.Of<ShownLanguage<TScript>>();
}
