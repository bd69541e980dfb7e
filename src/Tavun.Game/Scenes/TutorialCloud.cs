namespace Tavun.Game.Scenes;

/// <summary>The clouds of a tutorial stage: plain, corrupted (scores when landed on), special (gives an Angaza charge).</summary>
internal enum TutorialCloud
{
    Plain,
    Corrupt,
    Special,
}
