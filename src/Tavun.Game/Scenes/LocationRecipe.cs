namespace Tavun.Game.Scenes;

/// <summary>
/// How one location plays: the mix of its cloud column and how hard the scroll pushes. One row per location, so the
/// curve reads and tunes in one place. It rises a step at a time: a location adds one kind of hazard or a second of
/// one, and more plain clouds around a new hazard soften its arrival; the vortices, which pull the hero in, come
/// last. Every change here is measured with the autopilot (the bench tool's "difficulty"); the figures are in the
/// README.
/// </summary>
internal sealed record LocationRecipe(
    int Level,
    int PlainClouds,
    int CorruptClouds1,
    int CorruptClouds2,
    int BreakingClouds,
    int Thorns,
    int Crows,
    int DarkBallSets,
    int BlackClouds,
    int Vortices,
    int WaterSpirits,
    int CirclePlatforms,
    float MiddleAreaSpeed,
    float CloudSpacing,
    bool CrowsChase)
{
    private static readonly LocationRecipe[] Table =
    [
        //  level plain c1 c2 break thorn crow dark black vortex spirit circle  scroll spacing chase
        new(1,   12,   2, 2, 0,    1,    1,   0,   0,    0,     0,     0,      1.00f, 1.00f, false),
        new(2,   12,   2, 2, 1,    1,    1,   0,   0,    0,     0,     0,      1.04f, 1.00f, false),
        new(3,   11,   2, 2, 1,    1,    1,   1,   0,    0,     0,     0,      1.06f, 1.01f, false),
        new(4,   11,   2, 2, 1,    1,    1,   1,   0,    0,     0,     0,      1.08f, 1.02f, true),
        new(5,   11,   2, 2, 2,    1,    1,   1,   1,    0,     0,     0,      1.10f, 1.03f, true),
        new(6,   11,   2, 2, 2,    1,    1,   1,   1,    0,     1,     0,      1.12f, 1.03f, true),
        new(7,   12,   3, 3, 2,    2,    1,   1,   1,    0,     1,     0,      1.14f, 1.04f, true),
        new(8,   11,   3, 3, 2,    2,    2,   1,   1,    0,     1,     0,      1.16f, 1.05f, true),
        new(9,   10,   3, 3, 2,    2,    2,   1,   1,    0,     1,     1,      1.18f, 1.05f, true),
        new(10,   9,   3, 3, 2,    2,    2,   1,   1,    0,     1,     1,      1.26f, 1.06f, true),
        new(11,  11,   3, 3, 2,    2,    2,   2,   1,    0,     1,     1,      1.22f, 1.07f, true),
        new(12,  11,   3, 3, 3,    2,    2,   2,   1,    1,     1,     1,      1.22f, 1.08f, true),
        new(13,  10,   3, 3, 3,    2,    2,   2,   1,    1,     1,     1,      1.24f, 1.08f, true),
        new(14,   9,   3, 3, 3,    2,    2,   2,   1,    1,     1,     1,      1.34f, 1.09f, true),
        new(15,   8,   3, 3, 3,    2,    2,   2,   1,    1,     1,     1,      1.45f, 1.10f, true),
        new(16,   8,   3, 3, 3,    2,    2,   2,   1,    2,     1,     1,      1.50f, 1.10f, true),
    ];

    public static LocationRecipe For(int level) => Table[Math.Clamp(level, 1, 16) - 1];

    public int HazardCount => Thorns + Crows + DarkBallSets + BlackClouds + Vortices + WaterSpirits;
}
