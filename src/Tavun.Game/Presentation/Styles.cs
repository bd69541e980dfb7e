using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>The game's kinds of text, by what they are for; every screen takes its labels from here.</summary>
public static class Styles
{
    /// <summary>The big running number at the top of a level (the score).</summary>
    public static readonly TextStyle Counter = new(38, Palette.Gold);

    /// <summary>A small number beside an icon (birds, lives, charges).</summary>
    public static readonly TextStyle Count = new(28, Palette.Cream);

    /// <summary>A panel's title.</summary>
    public static readonly TextStyle Title = new(46, Palette.Gold);

    /// <summary>A section heading inside a panel.</summary>
    public static readonly TextStyle Heading = new(28, Palette.Cream);

    /// <summary>A line that names what is next to it.</summary>
    public static readonly TextStyle Caption = new(24, Palette.Cream);

    /// <summary>A result or setting value.</summary>
    public static readonly TextStyle Value = new(34, Palette.Gold);

    /// <summary>Small print: hints under a choice.</summary>
    public static readonly TextStyle Note = new(17, Palette.Cream, Wrap: true);

    /// <summary>A hint over the playfield.</summary>
    public static readonly TextStyle Hint = new(26, Palette.Cream, Wrap: true);

    /// <summary>The words on a button.</summary>
    public static readonly TextStyle ButtonText = new(26, Color.White, Outline: 3f);

    /// <summary>Dark text on a paper panel.</summary>
    public static readonly TextStyle Paper = new(24, Palette.Ink, Outline: 0, Wrap: true);

    /// <summary>The numbers that rise from a pickup or a hit.</summary>
    public static readonly TextStyle Popup = new(40, Palette.Gold, Outline: 3.5f);
}
